using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Hands the keys pressed and the characters typed this frame to the engine's key state.</summary>
internal static class Keyboard
{
    // One list of each for every frame: the key state only reads them until the next poll refills them.
    private static readonly List<int> Pressed = new();
    private static readonly List<int> Typed = new();

    // Keys a text field repeats while they are held (the backend reports a press only once).
    private static readonly KeyboardKey[] Repeating = { KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right };

    public static void Poll()
    {
        Pressed.Clear();
        Typed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            Pressed.Add(key);
        }

        foreach (var key in Repeating)
        {
            if (Raylib.IsKeyPressedRepeat(key) && !Pressed.Contains((int)key))
            {
                Pressed.Add((int)key);
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            Typed.Add(c);
        }

        Engine.Input.Keys.Set(Pressed, Typed);
    }
}
