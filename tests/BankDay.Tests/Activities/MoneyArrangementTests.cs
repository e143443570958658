/*
 * Plays the cash box activity through MoneyPlay and checks positions, layers, sounds and hints
 * along the way. The order is fixed: all bundles go onto the shelves of their tags, the door
 * slides in, it is carried onto the box, and only then can the dial be turned until it locks.
 * Progress is read from the script's own state: itemsToPut shrinks as bundles land, boxLid becomes
 * null once the door is on, and Hand.stop is set while things move by themselves. The turning
 * steps are counted in the static handleRotation.count.
 */
using System.Numerics;
using BankDay.Activities;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;
using BankDay.Tests.Driving;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Activities;

public class MoneyArrangementTests
{
    private const string Top = MoneyArrangmentScript.Top;
    private const string Middle = MoneyArrangmentScript.Middle;
    private const string Bottom = MoneyArrangmentScript.Bottom;

    [Fact]
    public void The_box_has_a_free_slot_for_every_bundle_and_the_door_and_dial_wait_out_of_play()
    {
        var play = new MoneyPlay();
        Assert.Equal(new[] { Bottom, Middle, Top }, play.Bundles.Select(b => b.Tag).Distinct().Order());
        Assert.Contains(play.Bundles.GroupBy(b => b.Tag), g => g.Count() >= 2);
        // A slot is free when it has no child, since a placed bundle becomes the child of its
        // slot. Three bundles tagged Bottom therefore need at least three childless slots on that
        // shelf.
        foreach (var shelf in play.Script.areaInBox)
            Assert.True(shelf.Children.Count(c => c.ChildCount == 0) >= play.BundlesOf(shelf.Tag).Count(), shelf.Name);
        // The two lists run side by side: the sorting order at an index belongs to the shelf at
        // the same index.
        Assert.Equal(play.Script.areaInBox.Count, play.Script.highestSortingOrder.Count);
        Assert.All(play.Bundles, b => Assert.True(b.Require<BoxCollider>().Size is { X: >= 0.8f, Y: >= 0.8f }, b.Name));

        Assert.Equal(MoneyArrangmentScript.LidName, play.Lid.Name);
        var lid = play.Lid.Require<BoxCollider>().WorldBounds;
        // Screen point zero gives the left edge of the view in world units. The door's right edge
        // must lie beyond it.
        var view = play.H.Camera.ScreenToWorld(Vector2.Zero);
        Assert.True(lid.Max.X < view.X, "the door starts where no finger reaches");
        Assert.False(play.Turnable && play.Dial.Require<BoxCollider>().Enabled);
        Assert.False(play.H.Shown(MoneyArrangementScene.DialHintName));
        Assert.DoesNotContain(play.H.LogLines, l => l.StartsWith("Money arrangement"));

        // A press in a wide window's margin lands beyond the screen's edge, where the door waits.
        play.H.Press(new Vector3(lid.Center, 0)).Step();
        Assert.Null(play.Hand.selectedItem);
        // The press is also carried to the box, because a door that had been picked up unseen
        // would be put on there.
        play.H.Move(play.Box.Position).Step(3).Release().Step();
        Assert.NotEqual(play.Box.Position + new Vector3(0, -0.1f, 0), play.Lid.Position);
    }

    [Fact]
    public void Sort_the_bundles_put_the_door_on_turn_the_dial_and_Next_leads_to_the_truck_loading()
    {
        var play = new MoneyPlay();
        play.PlaceAll();
        Assert.All(play.Bundles, b => Assert.True(MoneyPlay.OnItsShelf(play.Script, b), b.Name));
        Assert.Equal(play.Bundles.Count, play.H.Played.Count(c => c == SoundLibrary.ItemPut.Name));
        Assert.Contains(SoundLibrary.StepComplete.Name, play.H.Played);
        var start = play.Lid.Position;

        // After the last bundle the door waits before it moves, so it must still be at its exact
        // start. It then slides 6.5 to the right without changing height.
        play.H.Wait(0.95f);
        Assert.Equal(start, play.Lid.Position);
        play.LidArrives();
        Assert.Equal(start.X + 6.5f, play.Lid.Position.X, 4);
        Assert.Equal(start.Y, play.Lid.Position.Y, 4);
        Assert.True(play.Lid.Require<Animator>().Enabled, "the door asks to be taken");

        play.PutLidOn();
        Assert.Equal(play.Box.Position + new Vector3(0, -0.1f, 0), play.Lid.Position);
        Assert.Equal(SortingLayers.Default, MoneyPlay.LayerOf(play.Lid));
        Assert.True(play.H.Shown(MoneyArrangementScene.DialHintName));
        Assert.True(play.Turnable);
        Assert.False(GameManager.anticlockwise);

        // Ninety frames at the default 3 degrees make 270 degrees of turning, just enough to lock.
        play.TurnDial(90).Release();
        Assert.Contains(SoundLibrary.LockClick.Name, play.H.Played);
        play.H.StepUntil(() => play.NextButton.Interactable, 4, "Next pressable");
        Assert.Contains(SoundLibrary.ActivityComplete.Name, play.H.Played);
        play.H.Tap(SceneKit.NextButtonName);
        play.H.StepUntilScene(SceneNames.Loading);
        Assert.True(GameManager.anticlockwise);
        play.H.StepUntilScene(SceneNames.TruckLoading);
    }

    [Fact]
    public void Lifting_a_bundle_sets_every_waiting_bundle_back_to_full_size_and_stills_them_all()
    {
        var play = new MoneyPlay();
        // Some frames of the idle animation are needed to bring the scales away from 1. The check
        // below makes sure they are, or the reset to full size would prove nothing.
        play.H.Step(17);
        Assert.Contains(play.Bundles, b => b.LocalScale != Vector3.One);
        var lifted = play.Bundles[3];
        play.H.Press(lifted.Position).Step();

        Assert.Same(lifted, play.Hand.selectedItem);
        Assert.All(play.Bundles, b => Assert.Equal(Vector3.One, b.LocalScale));
        Assert.All(play.Bundles, b => Assert.False(b.Require<Animator>().Enabled, b.Name));
        Assert.Equal(SortingLayers.Drag, MoneyPlay.LayerOf(lifted));
        Assert.True(play.H.Shown(lifted.Tag + " hint"));
        // Exactly one of the three shelf hints may be on, and the line before shows that it is the
        // one for the lifted bundle.
        Assert.Single(new[] { Top, Middle, Bottom }, t => play.H.Shown(t + " hint"));
        Assert.Contains(SoundLibrary.ButtonClick.Name, play.H.Played);
    }

    [Fact]
    public void A_bundle_over_a_shelf_of_another_kind_stays_in_the_finger_and_goes_back_when_let_go()
    {
        var play = new MoneyPlay();
        var bundle = play.BundlesOf(Top).First();
        var start = bundle.Position;
        play.DragOverShelf(bundle, Bottom);

        Assert.Same(bundle, play.Hand.selectedItem);
        // A held bundle sits exactly at the hand's location. The overlap check then shows that it
        // does touch the wrong shelf, so only its tag keeps it from being taken.
        Assert.Equal(play.Hand.location, bundle.Position);
        Assert.True(HitTest.Overlaps(bundle, play.Shelf(Bottom)));
        play.H.Release().Step();

        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(start, bundle.Position);
        Assert.Equal(SortingLayers.Default, MoneyPlay.LayerOf(bundle));
        Assert.All(play.Bundles, b => Assert.True(b.Require<Animator>().Enabled, b.Name));
        Assert.False(play.H.Shown(Top + " hint"));
        Assert.True(play.Waiting(bundle));
    }

    /// <summary>
    /// The numbers are positions in the list of bottom bundles, given in the order of placing. With
    /// 2, 0, 1 the third bundle goes to slot 0, the first to slot 1 and the second to slot 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void A_shelf_fills_its_slots_in_order_whatever_the_order_of_placing_each_bundle_over_the_last(int first, int second, int third)
    {
        var play = new MoneyPlay();
        var bottoms = play.BundlesOf(Bottom).ToList();
        Assert.Equal(3, bottoms.Count);
        var shelf = play.Shelf(Bottom);
        var orders = new List<int>();
        // In each pair n is the turn, and so the expected slot, while k is the bundle to place.
        foreach (var (n, k) in new[] { first, second, third }.Select((k, n) => (n, k)))
        {
            play.Place(bottoms[k]);
            Assert.Same(shelf.GetChild(n), bottoms[k].Parent);
            orders.Add(bottoms[k].Require<Sprite>().SortingOrder);
        }
        Assert.True(orders[0] < orders[1] && orders[1] < orders[2], string.Join(", ", orders));
        // The shelf's entry holds the order for its next bundle, one above the last one given out.
        // A bundle placed later is thus drawn over the earlier ones on the same layer.
        Assert.Equal(orders[2] + 1, play.Script.highestSortingOrder[play.Script.areaInBox.IndexOf(shelf)]);
        Assert.True(orders[0] > play.Script.highestSortingOrder[play.Script.areaInBox.IndexOf(play.Shelf(Middle))]);
    }

    /// <summary>
    /// The second value is the layer expected on the way down. All three kinds end on the default
    /// layer, so the difference shows only before the landing.
    /// </summary>
    [Theory]
    [InlineData(Top, SortingLayers.Default)]
    [InlineData(Middle, SortingLayers.Drag)]
    [InlineData(Bottom, SortingLayers.Drag)]
    public void A_top_bundle_comes_down_into_its_slot_on_the_resting_layer_the_others_change_layer_on_landing(string tag, string descending)
    {
        var play = new MoneyPlay();
        var bundle = play.BundlesOf(tag).First();
        play.DragOverShelf(bundle).H.Release();
        var slot = play.Shelf(tag).GetChild(0);
        var h = bundle.Require<Sprite>().Size.Y;
        var above = slot.Position + new Vector3(0, h, 0);
        // A bundle first goes to a point one sprite height above its slot and then drops. The wait
        // ends at that point, and one further step catches it already falling.
        play.H.StepUntil(() => Vector3.Distance(bundle.Position, above) < 1e-4f, 2, "the bundle over its slot");
        play.H.Step();

        Assert.True(bundle.Position.Y < above.Y, "coming down");
        Assert.Equal(descending, MoneyPlay.LayerOf(bundle));
        // The hand is freed when the bundle lands, which makes the stop flag the sign that the
        // drop is over.
        play.H.StepUntil(() => !play.Hand.stop, 2, "the landing");
        Assert.Equal(SortingLayers.Default, MoneyPlay.LayerOf(bundle));
        Assert.Same(slot, bundle.Parent);
        Assert.Equal(slot.Position, bundle.Position);
    }

    [Fact]
    public void The_door_is_taken_whenever_it_is_carried_over_the_box_and_cannot_be_touched_once_on()
    {
        var play = new MoneyPlay().PlaceAll().LidArrives();
        var waiting = play.Lid.Position;
        // This drag ends away from the box, so letting go sends the door back to where it waited
        // and its animator runs again.
        play.H.DragTo(play.Lid, new Vector3(-3, 2.5f, 0)).Release().Step();
        Assert.Equal(waiting, play.Lid.Position);
        Assert.NotNull(play.Script.boxLid);
        Assert.True(play.Lid.Require<Animator>().Enabled);

        // The finger is not lifted here: the door leaves the hand as soon as it is carried over
        // the box. The release comes later and is not what places it.
        play.H.DragOnto(play.Lid, play.Box, frames: 30);
        Assert.Null(play.Hand.selectedItem);
        Assert.False(play.H.Shown("Box Hint"));
        play.H.Release();
        play.H.StepUntil(() => play.Script.boxLid is null, 2, "the door on");

        var on = play.Lid.Position;
        play.H.DragTo(play.Lid, new Vector3(-3, 0, 0)).Release().Step();
        Assert.Equal(on, play.Lid.Position);
        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(SortingLayers.Default, MoneyPlay.LayerOf(play.Lid));
    }

    [Fact]
    public void The_dial_cannot_be_turned_before_the_door_is_on_the_box()
    {
        var play = new MoneyPlay().PlaceAll().LidArrives();
        // The press lands on the dial but picks up the door, so thirty frames of turning neither
        // count nor move the dial. Once the door is on, thirty frames count as exactly thirty.
        var hand = new TurningHand(play.H, play.Dial).Press(120).Turn(-3, 30);
        Assert.Equal(0, handleRotation.count);
        Assert.Equal(0f, play.Dial.LocalEulerAngles.Z);
        Assert.Same(play.Lid, play.Hand.selectedItem);
        hand.Release();

        play.PutLidOn();
        play.TurnDial(30);
        Assert.Equal(30, handleRotation.count);
        Assert.NotEqual(0f, play.Dial.LocalEulerAngles.Z);
    }

    /// <summary>
    /// The two cases stand on either side of the limit: 89 frames of 3 degrees make 267 degrees and
    /// leave the dial turnable, while 90 make 270 and lock it.
    /// </summary>
    [Theory]
    [InlineData(89, false)]
    [InlineData(90, true)]
    public void Ninety_turning_steps_lock_the_box_and_89_do_not(int steps, bool locks)
    {
        var play = new MoneyPlay().PlaceAll().LidArrives().PutLidOn();
        play.TurnDial(steps);
        play.H.Step();

        Assert.Equal(locks, play.H.Played.Contains(SoundLibrary.LockClick.Name));
        Assert.Equal(!locks, play.Turnable);
        Assert.Equal(!locks, play.H.Shown(MoneyArrangementScene.DialHintName));
        Assert.Equal(locks, play.H.Shown(MoneyArrangementScene.PadlockName));
        Assert.Equal(locks, GameManager.anticlockwise);
        // The completion follows the lock after a delay, so the wait gives the unlocked case the
        // same time to show that nothing comes.
        play.H.Wait(1.1f);
        Assert.Equal(locks, play.H.Played.Contains(SoundLibrary.ActivityComplete.Name));
    }

    [Fact]
    public void Once_locked_the_dial_turns_no_more_neither_in_the_same_press_nor_in_a_new_one()
    {
        var play = new MoneyPlay().PlaceAll().LidArrives().PutLidOn();
        var hand = play.TurnDial(90);
        var locked = play.Dial.LocalEulerAngles.Z;
        // The finger that locked the dial is still down, so this goes on with the same press. The
        // handleRotation component has been removed by then, which also covers the new press
        // below.
        hand.Turn(-3, 20).Release();
        Assert.Equal(locked, play.Dial.LocalEulerAngles.Z);
        Assert.Null(play.Dial.Get<handleRotation>());

        play.TurnDial(40).Release();
        Assert.Equal(locked, play.Dial.LocalEulerAngles.Z);
        Assert.Equal(0, handleRotation.count);
        // The ticking is a looped sound, so a voice left behind would go on after the lock.
        Assert.DoesNotContain(play.H.Audio.Voices, v => v.Loop && v.Clip == SoundLibrary.DialTicks.Name);
        Assert.Single(play.H.Played, c => c == SoundLibrary.LockClick.Name);
    }

    [Fact]
    public void The_pinwheel_goes_round_with_the_finger_either_way()
    {
        var play = new MoneyPlay();
        var pinwheel = play.H.Object(MoneyArrangementScene.PinwheelName);
        // Sixty frames of 6 degrees make a full 360, so the pinwheel is back at 0. Then 36 frames
        // of -5 make half a turn back, and -180 is the same angle as 180. DeltaAngle compares them
        // across the wrap at 360.
        var hand = new TurningHand(play.H, pinwheel, 40).Press(0).Turn(6, 60);
        Assert.Equal(0, TurningControl.DeltaAngle(pinwheel.LocalEulerAngles.Z, 0), 2);
        hand.Turn(-5, 36);
        Assert.Equal(0, TurningControl.DeltaAngle(pinwheel.LocalEulerAngles.Z, 180), 2);
        hand.Release();
        Assert.Null(play.Hand.selectedItem);
    }
}
