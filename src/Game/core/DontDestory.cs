using Engine;

/// <summary>Keeps its scene object alive across scene changes.</summary>
public sealed class DontDestory : Behaviour
{
    protected override void OnCreate() => GameObject.SurvivesSceneChange = true;
}
