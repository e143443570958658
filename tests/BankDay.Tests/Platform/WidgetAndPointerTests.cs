/*
 * Drives the engine's screen widgets and its world-space pointer shape with simulated input. Boot
 * builds one small scene and returns the harness with a Scene of references, whose callbacks
 * append to a shared Events list. Tests queue taps, presses or typing, step frames so the engine
 * handles them, then check the widget's state or that list. Comparing the whole list pins the
 * order and number of callbacks, so an extra or repeated event fails too.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Platform;

public class WidgetAndPointerTests
{
    /// <summary>
    /// The null! references are filled by the registry callback in Boot, which runs while the
    /// harness is constructed, so tests can use them as soon as Boot returns.
    /// </summary>
    private sealed class Scene
    {
        public Button Button = null!;
        public SceneObject Popup = null!;
        public TextField Field = null!;
        public Toggle Toggle = null!;
        public PointerShape Dial = null!;
        public readonly List<string> Events = new();
    }

    private static (GameHarness h, Scene s) Boot()
    {
        var s = new Scene();
        var registry = new SceneRegistry().Register("W", e =>
        {
            var cam = e.Create("cam");
            cam.Tag = "MainCamera";
            cam.Add(new Camera());
            var ui = e.Create("ui");
            ui.Add(new Canvas(CanvasSpace.Screen));
            var b = ui.Child("Play", -300, 0);
            s.Button = b.Add(new Button(new Vector2(200, 100)));
            s.Button.Clicked += () => s.Events.Add("click");
            var f = ui.Child("Name", 300, 0);
            var ph = f.Child("Placeholder");
            s.Field = f.Add(new TextField(new Vector2(300, 80)) { Placeholder = ph, CharacterLimit = 5 });
            s.Field.Changed += t => s.Events.Add("changed:" + t);
            s.Field.EditEnded += t => s.Events.Add("ended:" + t);
            s.Toggle = ui.Child("Agree", 0, -250).Add(new Toggle(new Vector2(80, 80)));
            // Sits on the same spot as Play and is larger (400 by 400 against 200 by 100), so it
            // covers the button completely. It starts inactive to leave Play reachable in the
            // other tests.
            s.Popup = ui.Child("Popup", -300, 0);
            s.Popup.Add(new Image(new Vector2(400, 400)) { BlocksPointer = true });
            s.Popup.SetActive(false);
            var dial = e.Create("dial", 2, -2);
            dial.Add(new BoxCollider(new Vector2(1, 1)));
            s.Dial = dial.Add(new PointerShape());
            s.Dial.Pressed += p => s.Events.Add("press");
            s.Dial.Dragged += p => s.Events.Add($"drag:{p.X:0.#}");
            s.Dial.Released += p => s.Events.Add("release");
        });
        return (new GameHarness("W", registry: registry), s);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_interactable_button()
    {
        var (h, s) = Boot();
        h.Tap("Play");
        Assert.Equal(new[] { "click" }, s.Events);

        // The press lands on Play, but (20, 20) is far outside its area, so the count stays at the
        // one click from the tap above.
        h.PressScreen(new Vector2(380, 384)).Step().ReleaseScreen(new Vector2(20, 20)).Step();
        Assert.Single(s.Events);

        s.Button.Interactable = false;
        h.Tap("Play");
        Assert.Single(s.Events);
    }

    [Fact]
    public void A_button_scaled_to_nothing_cannot_be_pressed()
    {
        var (h, s) = Boot();
        s.Button.Owner.LocalScale = Vector3.Zero;
        // Aims by coordinate, so the press still goes to where the button stood although it no
        // longer has any area.
        h.TapScreen(new Vector2(380, 384));
        Assert.Empty(s.Events);
    }

    [Fact]
    public void A_blocking_popup_over_a_button_takes_the_press()
    {
        var (h, s) = Boot();
        s.Popup.SetActive(true);
        h.TapScreen(new Vector2(380, 384));
        Assert.Empty(s.Events);
    }

    [Fact]
    public void Typing_goes_to_the_focused_editable_field_with_backspace_limit_and_end_of_edit()
    {
        var (h, s) = Boot();
        h.Type("ignored");
        Assert.Equal("", s.Field.Text);

        // The control character is dropped, the backspace turns "Sam" into "Sa", and the run of
        // m's fills up to the limit of 5, giving "Sammm".
        h.Tap("Name").Type("Sa\u0001m\bmmmmmm");
        Assert.Equal("Sammm", s.Field.Text);
        Assert.False(s.Field.Placeholder!.ActiveSelf);

        // A newline ends the edit and is not added to the text; the "x" typed afterwards has no
        // focused field to go to.
        h.Type("\n");
        Assert.False(s.Field.IsFocused);
        Assert.Equal("ended:Sammm", s.Events[^1]);
        h.Type("x");
        Assert.Equal("Sammm", s.Field.Text);
    }

    [Fact]
    public void A_frame_of_typing_lands_at_once_with_one_change()
    {
        var (h, s) = Boot();
        // Zero lifts the limit; with the 5 set in Boot the long text would be cut short.
        s.Field.CharacterLimit = 0;
        h.Tap("Name").Type("Sam\bm" + new string('x', 5000));
        Assert.Equal(new[] { "changed:Sam" + new string('x', 5000) }, s.Events);
    }

    [Fact]
    public void Hiding_a_field_mid_edit_ends_the_edit()
    {
        var (h, s) = Boot();
        h.Tap("Name").Type("Sam");
        s.Field.Owner.SetActive(false);
        // The field is hidden without any pointer or key input, so this frame is what lets the
        // edit end and report its text.
        h.Step();
        Assert.False(s.Field.IsFocused);
        Assert.Equal("ended:Sam", s.Events[^1]);
    }

    [Fact]
    public void A_read_only_field_ignores_typing_and_a_press_elsewhere_ends_the_edit()
    {
        var (h, s) = Boot();
        s.Field.Editable = false;
        // The tap still gives the field focus, which is why the press elsewhere reports an end of
        // edit, with empty text.
        h.Tap("Name").Type("abc");
        Assert.Equal("", s.Field.Text);
        h.TapScreen(new Vector2(10, 10));
        Assert.Equal(new[] { "ended:" }, s.Events);
    }

    [Fact]
    public void A_toggle_flips_on_each_tap()
    {
        var (h, s) = Boot();
        h.Tap("Agree");
        Assert.True(s.Toggle.IsOn);
        h.Tap("Agree");
        Assert.False(s.Toggle.IsOn);
    }

    [Fact]
    public void A_pointer_shape_drags_every_held_frame_wherever_the_pointer_goes_and_releases_once()
    {
        var (h, s) = Boot();
        // The press frame gives no drag. The move frame and the idle frame after it each give one
        // at x = -4, and the release at x = -5 gives only "release".
        h.Press(new Vector3(2, -2, 0)).Step();
        h.Move(new Vector3(-4, 3, 0)).Step();
        h.Step();
        h.Release(new Vector3(-5, 3, 0)).Step();
        h.Step();
        Assert.Equal(new[] { "press", "drag:-4", "drag:-4", "release" }, s.Events);
    }

    [Fact]
    public void A_switched_off_pointer_shape_starts_no_press()
    {
        var (h, s) = Boot();
        s.Dial.Enabled = false;
        h.Press(new Vector3(2, -2, 0)).Step().Release().Step();
        Assert.Empty(s.Events);
    }

    [Fact]
    public void A_press_on_a_popup_over_a_pointer_shape_does_not_reach_the_shape()
    {
        var (h, s) = Boot();
        // The dial sits at world (2, -2): 200 px right of and 200 px below the screen's centre.
        h.Engine.Find("ui")!.Child("Cover", 200, -200).Add(new Image(new Vector2(300, 300)) { BlocksPointer = true });
        // One world unit is 100 px here, so the 300 by 300 cover hides all of the dial's 1 by 1
        // collider.
        h.Press(new Vector3(2, -2, 0)).Step().Release().Step();
        Assert.Empty(s.Events);
    }
}
