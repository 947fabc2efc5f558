using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Hands the keys pressed this frame to the engine's key state.</summary>
internal static class Keyboard
{
    public static void Poll()
    {
        var pressed = new List<int>();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressed.Add(key);
        }

        Engine.Input.Keys.Set(pressed);
    }
}
