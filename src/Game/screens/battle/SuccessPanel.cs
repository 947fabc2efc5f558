/// <summary>The result screen of a won battle.</summary>
public sealed class SuccessPanel : ResultPanel
{
    protected override string ResultSound => "win";
}
