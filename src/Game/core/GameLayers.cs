using Engine;

namespace Core;

/// <summary>
/// The game's object layers, named once for the engine: what ray casts look for (board tiles, hero tiles,
/// the ground), the fighters' bodies, the bull hero's charge layer "Friend", and the layer of hero models
/// that the model camera alone draws.
/// </summary>
public static class GameLayers
{
    public const int Friend = 8;
    public const int Ground = 9;
    public const int Slot = 10;
    public const int HeroSlot = 11;
    public const int Actor = 12;
    public const int Model = Global.modelLayer;

    static GameLayers() => Define();

    /// <summary>Names the layers (again: harmless); the layers are fixed for the run.</summary>
    public static void Define()
    {
        LayerMask.Define(Friend, "Friend");
        LayerMask.Define(Ground, "Ground");
        LayerMask.Define(Slot, "Slot");
        LayerMask.Define(HeroSlot, "HeroSlot");
        LayerMask.Define(Actor, "Actor");
        LayerMask.Define(Model, "Model");
    }
}
