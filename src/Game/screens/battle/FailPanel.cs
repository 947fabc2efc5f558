/// <summary>The result screen of a lost battle.</summary>
public sealed class FailPanel : ResultPanel
{
    protected override string ResultSound => "lose";
}
