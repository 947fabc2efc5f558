using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// For scripts that drive the game with a real mouse (<c>--log-buttons</c>, outside Release): whenever a
/// screen has opened and its opening tweens are done (the UI mask is down), logs the centre of each of
/// its buttons in layout units from the top left: "Button SuccessPanel/VideoButton at 375,1010 of 750x1334".
/// </summary>
public sealed class ButtonLog : Behaviour
{
    public const string Line = "Button";

    private readonly List<BasePanel> pending = new();

    protected override void OnCreate() => Events.Inst.AddListener(EventType.OpenPanel, OnOpenPanel);

    protected override void OnDestroy() => Events.Inst.RemoveListener(EventType.OpenPanel, OnOpenPanel);

    protected override void OnUpdate()
    {
        if (pending.Count == 0 || !DebugAlerts.IsAvailable || UIManager.Instance is not { } ui || ui.uiMask is { ActiveSelf: true })
        {
            return;
        }

        var layout = Canvas.ReferenceSize;
        foreach (var panel in pending.Where(p => p.IsOpen()))
        {
            foreach (var button in panel.GameObject.GetComponentsInChildren<Button>())
            {
                var corners = ((RectTransform)button.Transform).GetWorldCorners();
                var centre = UIEventSystem.UIToCanvas(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
                LogUtil.Log(string.Create(CultureInfo.InvariantCulture,
                    $"{Line} {panel.GetPanelType()}/{button.Name} at {centre.X:F0},{centre.Y:F0} of {layout.X:F0}x{layout.Y:F0}"));
            }
        }

        pending.Clear();
    }

    private void OnOpenPanel(object? arg)
    {
        if (arg is BasePanel panel)
        {
            pending.Add(panel);
        }
    }
}
