using System.Globalization;
using Engine;
using Engine.Input;

namespace Core;

/// <summary>
/// With a picture folder given on the command line, each press of P writes the next drawn frame there
/// as 01.png, 02.png, ... (the scripts that play the game under a virtual screen take their pictures so).
/// </summary>
public sealed class ScreenshotKey : Behaviour
{
    public const int KeyP = 'P';

    public string folder = string.Empty;

    /// <summary>Asks the window for a picture of the next frame at a path.</summary>
    public Action<string>? request;

    private int count;

    protected override void OnCreate() => GameObject.SurvivesSceneChange = true;

    protected override void OnUpdate()
    {
        if (request is null || !Keys.WasPressed(KeyP))
        {
            return;
        }

        count++;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, count.ToString("00", CultureInfo.InvariantCulture) + ".png");
        request(path);
        LogUtil.Log("Picture " + path);
    }
}
