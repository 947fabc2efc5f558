/*
 * Drives a text field as a user would, with clicks, typed characters and editing keys, and checks
 * text, caret, focus and events. Field builds the scene, Click moves the focus, and Type and Press
 * put input into the shared Keys state for a single frame. That state and InputField.Focused are
 * static, so the helpers clear the keys after each step. Typed input takes effect only after a
 * click has focused the field.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>A field of 300 × 60 at (200, 200) with its text, placeholder and caret, and a button-less image elsewhere.</summary>
    private static (UITestScene Scene, InputField Field, List<string> Ends) Field(InputContentType type = InputContentType.Standard,
        int limit = 0)
    {
        var s = new UITestScene();
        // Gives the tests a target outside the field, so that a press there can end an edit.
        s.Image("Elsewhere", new(600, 600), new(100, 100));
        var back = s.Image("Field", new(200, 200), new(300, 60));
        var text = UIObjects.CreateStretched("Text", back.Transform).GameObject.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleLeft;
        var placeholder = UIObjects.CreateStretched("Placeholder", back.Transform).GameObject.AddComponent<Text>();
        placeholder.Content = "number";
        var caret = UIObjects.Create("Caret", text.Transform).Rect();
        caret.SizeDelta = new Vector2(3, 40);
        var field = back.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.Caret = caret.GameObject.AddComponent<Image>();
        field.ContentType = type;
        field.CharacterLimit = limit;
        var ends = new List<string>();
        // Each finished edit adds its final text, which lets a test count how often an edit ended.
        field.OnEndEdit.AddListener(ends.Add);
        // One frame runs before the test sends any input.
        s.Host.Step();
        return (s, field, ends);
    }

    /// <summary>
    /// Places the released pointer over the point first, so the press that follows is a fresh one
    /// at that position.
    /// </summary>
    private static void Click(UITestScene s, Vector2 at)
    {
        s.Pointer(at, false);
        s.Pointer(at, true);
        s.Pointer(at, false);
    }

    /// <summary>
    /// Delivers the whole string in one frame as code points, so a character made of two UTF-16
    /// units arrives as one. Clearing afterwards keeps the next frame from typing it again.
    /// </summary>
    private static void Type(UITestScene s, string typed)
    {
        Keys.SetTyped(typed.EnumerateRunes().Select(r => r.Value).ToArray());
        s.Host.Step();
        Keys.SetTyped(Array.Empty<int>());
    }

    /// <summary>
    /// Holds the key for exactly one frame; left set, it would still be down in later steps.
    /// </summary>
    private static void Press(UITestScene s, int key)
    {
        Keys.Set(new[] { key });
        s.Host.Step();
        Keys.Set(Array.Empty<int>());
    }

    [Fact]
    public void Typing_reaches_the_field_only_once_a_click_has_focused_it_and_edits_at_the_caret()
    {
        var (s, field, _) = Field();
        Type(s, "lost");
        Assert.Equal(string.Empty, field.Text);
        Assert.True(field.Placeholder!.Enabled);

        Click(s, new(200, 200));
        Assert.True(field.IsFocused);
        Type(s, "abd");
        Press(s, Keys.Left);
        Type(s, "c");
        // Left moves the caret from 3 to 2, c goes in between b and d, and the caret ends behind
        // it at 3.
        Assert.Equal(("abcd", 3), (field.Text, field.CaretPosition));
        Press(s, Keys.Backspace);
        Press(s, Keys.Home);
        Press(s, Keys.Delete);
        Press(s, Keys.End);
        Type(s, "中");
        // Backspace took the c, Delete at the start took the a, and the new character was added at
        // the end, so the caret is at 3 again.
        Assert.Equal(("bd中", 3), (field.Text, field.CaretPosition));
        Assert.Equal("bd中", field.TextComponent!.Content);
        Assert.False(field.Placeholder.Enabled);

        // Backspace at the start and Delete at the end change nothing.
        Press(s, Keys.Delete);
        Press(s, Keys.Home);
        Press(s, Keys.Backspace);
        Assert.Equal("bd中", field.Text);
    }

    [Fact]
    public void The_caret_blinks_while_focused_sits_after_the_character_it_follows_and_a_click_places_it()
    {
        var (s, field, _) = Field();
        Click(s, new(200, 200));
        Type(s, "wide");
        var caret = field.Caret!.RectTransform;
        Assert.True(field.Caret.Enabled);
        var glyphs = field.TextComponent!.Layout.Glyphs;
        // After four characters the caret stands at the right edge of the last glyph, index 3.
        Assert.Equal(glyphs[3].X + glyphs[3].Advance, caret.AnchoredPosition.X, 2);

        // Going slightly past the blink interval lands in the hidden phase without depending on an
        // exact frame boundary.
        s.Host.StepSeconds(InputField.CaretBlinkSeconds + 0.05f);
        Assert.False(field.Caret.Enabled);

        // A click left of the second glyph's middle puts the caret after the first.
        var textRect = field.TextComponent.RectTransform;
        // TransformPoint turns the layout's local x into the coordinates the pointer uses. At 0.3
        // of the advance the point is before the glyph's middle, so the caret goes to 1 and not 2.
        var x = textRect.TransformPoint(new Vector3(glyphs[1].X + (glyphs[1].Advance * 0.3f), 0, 0)).X;
        Click(s, new(x, 200));
        Assert.Equal(1, field.CaretPosition);
        // The click also restarts the blink, so the caret shows again after its hidden phase.
        Assert.True(field.Caret.Enabled);
    }

    /// <summary>
    /// Characters are filtered one by one: in "12a-3" the a is dropped, and so is the minus because
    /// it is not in front; in "-4-5" only the first minus stays.
    /// </summary>
    [Theory]
    [InlineData("12a-3", "123")]
    [InlineData("-4-5", "-45")]
    [InlineData("7", "7")]
    public void A_number_field_keeps_digits_and_one_leading_minus(string typed, string expected)
    {
        var (s, field, _) = Field(InputContentType.IntegerNumber);
        Click(s, new(200, 200));
        Type(s, typed);
        Assert.Equal(expected, field.Text);
        Assert.Equal(int.Parse(expected), field.IntValue);

        // Nothing may go in front of the minus, and a set text is filtered the same way.
        Press(s, Keys.Home);
        Type(s, "9");
        Assert.Equal(expected.StartsWith('-') ? expected : "9" + expected, field.Text);
        field.Text = "x1-y2";
        Assert.Equal("12", field.Text);
    }

    [Fact]
    public void The_limit_stops_typing_and_enter_escape_or_a_press_elsewhere_end_the_edit_once()
    {
        var (s, field, ends) = Field(limit: 3);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        Click(s, new(200, 200));
        Type(s, "abcdef");
        Assert.Equal("abc", field.Text);
        // All six characters come in one frame, yet the event fires once per accepted character
        // and not for the three beyond the limit.
        Assert.Equal(new[] { "a", "ab", "abc" }, changes);
        // A field without text gives null, not 0.
        Assert.Null(new InputField().IntValue);

        Press(s, Keys.Enter);
        Assert.False(field.IsFocused);
        Click(s, new(200, 200));
        Press(s, Keys.Escape);
        Click(s, new(200, 200));
        Click(s, new(600, 600));
        Assert.False(field.IsFocused);
        // Enter, Escape and the press elsewhere add one entry each, and Escape keeps the text
        // instead of restoring an older one.
        Assert.Equal(new[] { "abc", "abc", "abc" }, ends);

        // Typing after the edit ended goes nowhere.
        Press(s, Keys.Backspace);
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void Focusing_one_field_ends_the_edit_of_the_other_and_a_disabled_field_takes_no_focus()
    {
        var (s, first, ends) = Field();
        // This field has no text component, placeholder or caret, and must still take the focus.
        var other = s.Image("Other", new(200, 400), new(300, 60)).GameObject.AddComponent<InputField>();
        Click(s, new(200, 200));
        Click(s, new(200, 400));
        Assert.Equal((false, true), (first.IsFocused, other.IsFocused));
        Assert.Single(ends);

        other.Interactable = false;
        // The field was focused by the click before, so the edit is ended explicitly; otherwise
        // the check could see the old focus rather than the result of the new click.
        other.DeactivateInputField();
        Click(s, new(200, 400));
        Assert.Null(InputField.Focused);
    }
}
