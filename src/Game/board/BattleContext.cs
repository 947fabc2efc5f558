/// <summary>
/// The battle blackboard: values alive for the whole run that the boards, the drag controllers, the
/// battle screens and the combat code read and write instead of passing references to each other.
/// Nothing makes instances of it. Each concern keeps its members in its own file of this class.
/// </summary>
public static partial class BattleContext
{
}
