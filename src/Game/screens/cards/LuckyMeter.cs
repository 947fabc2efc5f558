using System.Globalization;
using Engine.UI;

/// <summary>The lucky meter as the draw screens show it: its points, "/" and 200, and a bar of the fraction (full at 200 and
/// above).</summary>
public static class LuckyMeter
{
    public static int Points => UserModule.GetUser()?.BattleData.LuckyTimeValue ?? 0;

    public static string Caption(int points) =>
        points.ToString(CultureInfo.InvariantCulture) + "/" + Global.LuckyTimeMaxValue.ToString(CultureInfo.InvariantCulture);

    public static void Show(Slider? slider, Text? text)
    {
        var points = Points;
        if (slider is not null)
        {
            slider.Value = points / (float)Global.LuckyTimeMaxValue;
        }

        if (text is not null)
        {
            text.Content = Caption(points);
        }
    }
}
