namespace Core;

/// <summary>The reset contract of pooled objects: called when the object goes back to its pool.</summary>
public interface IRecycleable
{
    void OnRecyclele();
}
