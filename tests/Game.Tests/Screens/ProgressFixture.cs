using Core;
using Engine.Content;

namespace Game.Tests.Screens;

/// <summary>
/// The progression screens over a record of the test's own: every screen template registered, the user
/// and bounty modules in the registry, small tables, and a game clock the test moves by hand.
/// </summary>
public abstract class ProgressFixture : ScreensFixture
{
    protected static readonly DateTime Start = new(2027, 3, 1, 12, 0, 0);

    protected ProgressFixture()
    {
        UseSettings();
        Now = Start;
        Chronar.DeviceClock = () => Now;
        ScreenTemplates.RegisterAll(ContentSystem.Instance);
        UserModule.UseRecordInMemory(User);
        Modules.Instance.UserModule = new UserModule();
        Events.Inst.AddListener(EventType.CurrencyChange, Users.UpdateOpenBoxTime);
        Host.FrameSeconds = 0.05f;
        LanUtil.LanType = LanguageType.EN;
    }

    protected User User { get; } = new() { Uid = "progress" };

    protected DateTime Now { get; set; }

    protected static UserModule Users => Modules.Instance.UserModule;

    protected int Stamp => TimeUtil.GetSecondTimeStamp();

    /// <summary>Opens a screen and lets its open tweens run.</summary>
    protected T Shown<T>(object? arg = null)
        where T : BasePanel
    {
        var panel = Opened<T>(arg);
        Host.StepSeconds(0.3f);
        return panel;
    }

    /// <summary>Moves the game clock (the device's) and runs the frames of that time.</summary>
    protected void Wait(float seconds)
    {
        var end = Now.AddSeconds(seconds);
        while (Now < end)
        {
            Now = Now.AddSeconds(Host.FrameSeconds);
            Host.Step();
        }
    }

    protected static void Levels(params object[] rows) => EconomyFixture.Table<LevelContainer>(rows);
}
