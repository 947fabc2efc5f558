using Engine;

/// <summary>
/// The reserve icon that floats under the pointer during a drag, as the board and the drag controllers
/// use it (the compose drawer's small icon): which army it stands for and how to show that army.
/// </summary>
public interface IDragIcon
{
    /// <summary>The army the icon shows, whether or not it is shown.</summary>
    int ArmyId { get; }

    GameObject GameObject { get; }

    /// <summary>Shows <paramref name="bean"/>'s picture, stars and frame.</summary>
    void UpdateIcon(ArmysBean bean);
}
