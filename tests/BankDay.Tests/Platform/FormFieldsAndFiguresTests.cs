/*
 * Checks two separate things in one small scene: how Tab hands typing from field to field, and how
 * an animated figure behaves when it changes state. Boot builds three text fields linked through
 * Next and a figure with one arm, and returns them with the harness. Each test then drives input
 * or animation and reads the parts.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Platform;

/// <summary>The platform pieces the bank's forms and customers stand on: Tab between fields, and figure states on a turned view.</summary>
public class FormFieldsAndFiguresTests
{
    private sealed class Form
    {
        public TextField First = null!, Last = null!, Locked = null!;
        public SceneObject View = null!;
    }

    private static (GameHarness h, Form f) Boot()
    {
        var f = new Form();
        var registry = new SceneRegistry().Register("F", e =>
        {
            var cam = e.Create("cam");
            cam.Tag = "MainCamera";
            cam.Add(new Camera());
            var ui = e.Create("ui");
            ui.Add(new Canvas(CanvasSpace.Screen));
            f.First = ui.Child("First", 0, 100).Add(new TextField(new Vector2(300, 80)));
            f.Last = ui.Child("Last", 0, 0).Add(new TextField(new Vector2(300, 80)));
            // Takes no presses but is still the Next of Last, so the chain leads into a field that
            // must refuse the focus.
            f.Locked = ui.Child("Locked", 0, -100).Add(new TextField(new Vector2(300, 80)) { Interactable = false });
            f.First.Next = f.Last;
            f.Last.Next = f.Locked;
            f.View = e.Create("Side View");
            f.View.Child("Arm", 0.5f, 2).Add(new SkinnedPart(Bone.FrontArm));
            f.View.Add(new Animator("Idle").Register("Idle", new BreatheState()).Register("Walk", new WalkState()));
        });
        return (new GameHarness("F", registry: registry), f);
    }

    [Fact]
    public void Tab_ends_the_edit_and_the_typing_goes_on_in_the_next_field_but_not_into_one_that_takes_no_presses()
    {
        var (h, f) = Boot();
        h.Tap("First");
        h.Type("Mia\tMaple\tXYZ");
        Assert.Equal(("Mia", "Maple", ""), (f.First.Text, f.Last.Text, f.Locked.Text));
        // The second Tab ended the edit in Last and found no field to go on in, so XYZ and the
        // later typing go nowhere.
        Assert.Null(h.Engine.FocusedField);
        h.Type("more");
        Assert.Equal("Maple", f.Last.Text);
    }

    [Fact]
    public void A_figure_switching_states_keeps_its_half_turn_and_its_parts_swing_from_their_bind_pose()
    {
        var (h, f) = Boot();
        var animator = f.View.Require<Animator>();
        animator.Play("Walk");
        h.Step(20);
        // Turned in the middle of the walk, so the switch to Idle has a rotation it could wrongly
        // reset.
        f.View.LocalEulerAngles = new Vector3(0, 180, 0);
        animator.Play("Idle");
        h.Step(5);
        Assert.Equal(180, f.View.LocalEulerAngles.Y);
        var arm = f.View.GetChild(0);
        // The arm was bound at angle 0 and x 0.5; a swing measured from the walk's last pose could
        // end outside this range.
        Assert.InRange(arm.LocalEulerAngles.Z, -3f, 3f);
        Assert.Equal(0.5f, arm.LocalPosition.X);
    }
}
