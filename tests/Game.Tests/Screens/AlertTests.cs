/*
 * Drives the question, notice and toast dialogs through a real canvas, opening them with the
 * static Alert calls and answering by clicks at button positions. Time moves just when the host is
 * stepped, so each wait stands for a fade or the four-second toast gap. The second class attaches
 * DebugAlerts to an object and presses its keys, with the run type set beforehand because it
 * decides whether they act. Both classes register the screen templates first, since panels are
 * built from them.
 */
using Core;
using Engine.Content;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class AlertTests : ScreensFixture
{
    public AlertTests()
    {
        ScreenTemplates.RegisterAll(ContentSystem.Instance);
        Host.FrameSeconds = 0.05f;
    }

    /// <summary>
    /// Waits for the panel to open, with 30 as the limit, then steps 0.3 s more before handing it
    /// back, so that clicks and checks come after the opening.
    /// </summary>
    private T Shown<T>()
        where T : BasePanel
    {
        Assert.True(Host.StepUntil(() => UI.GetPanel<T>() is { } p && p.IsOpen(), 30));
        Host.StepSeconds(0.3f);
        return Panel<T>();
    }

    /// <summary>
    /// Clicks at the button's place on the canvas instead of calling its handler, so the layout is
    /// tested too. The button must be a direct child of Box.
    /// </summary>
    private void ClickButton(BasePanel panel, string name) =>
        Click(CanvasPointOf((RectTransform)panel.Transform.Find("Box/" + name)!));

    [Theory]
    [InlineData("SureButton", true)]
    [InlineData("CancelButton", false)]
    public void The_question_shows_its_texts_and_each_button_closes_it_and_answers(string button, bool expected)
    {
        var answers = new List<bool>();
        Alert.OpenYesNoPanel("Select server data or local data?", "Server", "Local", string.Empty, answers.Add);
        var panel = Shown<AlertPanel>();

        Assert.Equal(
            (string.Empty, "Select server data or local data?", "Server", "Local"),
            (panel.titleText!.Content, panel.contentText!.Content, panel.sureText!.Content, panel.cancelText!.Content));
        Assert.Equal(1.5f, panel.contentText.LineSpacing);

        ClickButton(panel, button);

        Assert.Equal(new[] { expected }, answers);
        Assert.False(panel.IsOpen());
        // IsOpen is false right after the click, but the object gets 0.3 s before it must be
        // inactive.
        Host.StepSeconds(0.3f);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A null callback is allowed here: the click must close the notice without logging an error.
    /// </summary>
    [Fact]
    public void A_notice_without_a_callback_shows_its_text_and_its_button_only_closes_it()
    {
        Alert.OpenYesPanel("The store is not available.", string.Empty, string.Empty, null);
        var panel = Shown<AlertSurePanel>();
        Assert.Equal(("The store is not available.", string.Empty), (panel.contentText!.Content, panel.titleText!.Content));

        ClickButton(panel, "SureButton");

        Assert.False(panel.IsOpen());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_toast_within_four_seconds_of_another_is_dropped_and_one_after_them_shows()
    {
        Alert.OpenTipsPanel("one");
        var toast = Shown<AlertTipsPanel>();
        Assert.False(Canvas.Transform.Find("UIMask")!.GameObject.ActiveSelf);

        // About 2 s after the first toast (0.3 s in Shown plus 1.7 s), "two" falls within the gap
        // and is dropped, not queued.
        Host.StepSeconds(1.7f);
        Alert.OpenTipsPanel("two");
        Assert.Equal("one", toast.content!.Content);

        // Now about 5 s have passed, so the gap is over and "three" is shown at once.
        Host.StepSeconds(3f);
        Assert.False(toast.IsOpen());
        Alert.OpenTipsPanel("three");
        Assert.Equal("three", toast.content!.Content);
    }

    [Fact]
    public void Three_toasts_one_after_another_leave_the_open_count_as_it_was_and_fade_without_a_close_event()
    {
        Record(EventType.ClosePanel);
        var before = UI.OpenCount;
        foreach (var text in new[] { "a", "b", "c" })
        {
            Alert.OpenTipsPanel(text);
            // 4.5 s is longer than the gap, so each of the three toasts is really shown.
            Host.StepSeconds(4.5f);
        }

        Assert.Equal(before, UI.OpenCount);
        Assert.Empty(Dispatched);
        var toast = Panel<AlertTipsPanel>();
        // A faded toast stays active and is merely transparent: its Box has alpha 0. Checking
        // ActiveSelf would not tell whether a toast can be seen.
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(0f, toast.Transform.Find("Box")!.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void A_toast_sets_only_the_shared_content_and_an_open_dialog_keeps_its_own_copy()
    {
        Action<bool> answer = _ => { };
        Alert.OpenYesNoPanel("Which?", "Yes", "No", "Title", answer);
        var question = Shown<AlertPanel>();

        Alert.OpenTipsPanel("toast");
        Shown<AlertTipsPanel>();

        // The toast overwrites the content in Alert.Current but leaves the question's title,
        // button texts and callback there. The open question is unaffected because its text was
        // set when it opened.
        var shared = Alert.Current;
        Assert.Equal(("Title", "toast", "Yes", "No"), (shared.title, shared.content, shared.yesStr, shared.noStr));
        Assert.Same(answer, shared.argCallBack);
        Assert.Equal("Which?", question.contentText!.Content);
    }
}

public sealed class DebugAlertsTests : ScreensFixture
{
    public DebugAlertsTests() => ScreenTemplates.RegisterAll(ContentSystem.Instance);

    /// <summary>
    /// Holds the key for one frame, then releases it and runs two more, so that the next press
    /// counts as a new one and a panel has frames to open.
    /// </summary>
    private void Press(int key)
    {
        Engine.Input.Keys.Set(new[] { key });
        Host.Step();
        Engine.Input.Keys.Set(Array.Empty<int>());
        Host.Step(2);
    }

    [Fact]
    public void Outside_Release_the_keys_open_the_dialogs_and_an_answer_comes_back_as_a_toast()
    {
        UseSettings(RunType.Develop);
        var keys = new Engine.GameObject("DebugAlerts").AddComponent<DebugAlerts>();

        Press(DebugAlerts.KeyYesNo);
        Assert.True(UI.IsOpen<AlertPanel>());
        // Cancelling is an answer too: it adds one entry to Answers and brings up the toast.
        Panel<AlertPanel>().CancelClick();
        Host.Step(2);
        Assert.Single(keys.Answers);
        Assert.True(UI.IsOpen<AlertTipsPanel>());

        Press(DebugAlerts.KeyOk);
        Assert.True(UI.IsOpen<AlertSurePanel>());
    }

    [Fact]
    public void In_Release_the_keys_do_nothing()
    {
        UseSettings(RunType.Release);
        new Engine.GameObject("DebugAlerts").AddComponent<DebugAlerts>();

        Press(DebugAlerts.KeyYesNo);
        Press(DebugAlerts.KeyToast);

        // Null is a stricter check than a closed panel, since GetPanel can also return a panel
        // that is not open.
        Assert.Null(UI.GetPanel<AlertPanel>());
        Assert.Null(UI.GetPanel<AlertTipsPanel>());
    }
}
