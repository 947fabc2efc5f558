namespace Core.Tween;

/// <summary>A tween of the game's own runner (<see cref="Tweens"/>).</summary>
public interface ITween
{
    int Id { get; set; }

    bool IsFinish { get; set; }

    void Begin();

    void Update();

    void End();

    void Cancel();
}
