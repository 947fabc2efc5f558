using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Hands the keys pressed this frame to the engine's key state.</summary>
internal static class Keyboard
{
    // One list for every frame: the key state only reads it until the next poll refills it.
    private static readonly List<int> Pressed = new();

    public static void Poll()
    {
        Pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            Pressed.Add(key);
        }

        Engine.Input.Keys.Set(Pressed);
    }
}
