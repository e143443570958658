/*
 * Plays the truck loading scene from start to finish and checks each stage: the start layout, the
 * doors, the lifting and dropping of loads, the garage door and the running truck. Each test
 * builds its own TruckPlay, whose chained helpers tap, drag and step the game until the scene is
 * ready for the next move. The helpers must run in the order OpenDoors, LoadAll, CloseDoors,
 * because only the first entry of itemsToPut can be dragged and Hand.stop must be false before it
 * is. Checks read the script's fields, object positions and the list of played sounds.
 */
using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Tests.Activities;

public class TruckLoadingTests
{
    [Fact]
    public void The_loads_wait_out_of_reach_below_the_screen_and_every_one_has_a_free_slot_of_its_kind()
    {
        var play = new TruckPlay();
        Assert.InRange(play.Items.Count, 4, 6);
        // Both sides are sorted, so the check ignores the order of the loads but fails if one of
        // the three kinds is missing.
        Assert.Equal(new[] { TruckLoadingScene.Box, TruckLoadingScene.Bag, TruckLoadingScene.Strongbox }.Order(), play.Items.Select(i => i.Tag).Distinct().Order());
        foreach (var item in play.Items)
        {
            var box = item.Require<BoxCollider>().WorldBounds;
            // With the camera centred at height 0, minus the orthographic size is the bottom edge
            // of the view, so the whole collider has to lie below it.
            Assert.True(box.Max.Y < -play.H.Camera.OrthographicSize, $"{item.Name} can be reached at the start");
            Assert.True(box.Size.X >= 0.8f && box.Size.Y >= 0.8f, item.Name);
            // Free slots are summed over the areas that share the tag. With more loads than slots
            // of one kind, LoadAll could never empty itemsToPut.
            Assert.True(play.Items.Count(i => i.Tag == item.Tag) <= play.Script.areaInTruck.Where(a => a.Tag == item.Tag).Sum(Slots.FreeCount), item.Tag);
        }
        Assert.Contains(play.Script.areaInTruck, a => a.ChildCount >= 2);
        Assert.Equal(2, play.Script.doorIndicator.Count);
        Assert.True(play.H.Shown("Open Hint"));
        Assert.DoesNotContain(play.H.LogLines, l => l.StartsWith("Truck"));
    }

    [Fact]
    public void Open_load_every_item_in_turn_close_and_the_garage_opens_onto_the_drive()
    {
        var play = new TruckPlay();
        var h = play.H;
        // The start position is kept because the later checks measure the rise from it.
        var first = play.Items[0];
        var waiting = first.Position;

        h.Tap(TruckPlay.DoorsClosed);
        Assert.True(h.Shown(TruckPlay.DoorsOpen));
        Assert.False(h.Shown(TruckPlay.DoorsClosed));
        Assert.False(h.Shown("Open Hint"));
        Assert.Contains(SoundLibrary.DoorOpen.Name, h.Played);
        Assert.True(play.Hand.stop);
        // Two waits bracket the delay before the rise: after 0.95 seconds the load has not moved,
        // and 0.1 seconds plus gameSpeed later it stands exactly two units higher.
        h.Wait(0.95f);
        Assert.Equal(waiting, first.Position);
        h.Wait(0.1f + GameManager.gameSpeed);
        Assert.Equal(waiting + new Vector3(0, 2, 0), first.Position);
        Assert.True(first.Require<Animator>().Enabled);
        Assert.False(play.Hand.stop);
        // The other loads share the same waiting point, so one start position serves for comparing
        // them all.
        Assert.All(play.Items.Skip(1), i => Assert.Equal(waiting, i.Position));

        play.LoadAll();
        Assert.All(play.Items, i => Assert.True(TruckPlay.InOwnSlot(play.Script, i), i.Name));
        Assert.Equal(play.Items.Count, h.Played.Count(c => c == SoundLibrary.ItemPut.Name));
        Assert.True(h.Shown("Close Hint"));
        Assert.Equal(play.Script.doorClose!.Position, play.Script.completePS.Owner.Position);
        Assert.Equal(1, play.Script.completePS.PlayCount);

        play.CloseDoors();
        Assert.True(h.Shown(TruckPlay.DoorsClosed));
        Assert.False(h.Shown("Close Hint"));
        Assert.Contains(SoundLibrary.DoorClose.Name, h.Played);
        h.StepUntil(() => play.NextButton.Interactable, 10, "Next pressable");
        Assert.Equal(1, play.Script.smokePS.PlayCount);
        Assert.Contains(SoundLibrary.TruckStart.Name, h.Played);
        // Next goes through the loading scene before the truck minigame, so both scenes are
        // awaited in that order.
        h.Tap(SceneKit.NextButtonName);
        h.StepUntilScene(SceneNames.Loading);
        h.StepUntilScene(SceneNames.TruckMinigame);
    }

    [Fact]
    public void Loads_of_one_kind_fill_the_free_slots_of_their_area_in_the_order_of_its_children()
    {
        var play = new TruckPlay().OpenDoors();
        var shelf = play.Area(TruckLoadingScene.Bag);
        // The bags are listed before loading, in the order they come up. The bag at index i must
        // then be the first child of the area's child i.
        var bags = play.Items.Where(i => i.Tag == TruckLoadingScene.Bag).ToList();
        play.LoadAll();

        Assert.Equal(bags, Enumerable.Range(0, bags.Count).Select(i => shelf.GetChild(i).GetChild(0)));
        Assert.All(bags, b => Assert.Equal(b.Parent!.Position, b.Position));
    }

    [Fact]
    public void Only_the_load_in_play_can_be_lifted_and_touching_another_does_nothing()
    {
        var play = new TruckPlay().OpenDoors();
        var second = play.Items[1];
        // The second load is moved by hand to a point where it can be touched, so a refusal comes
        // from its place in the queue and not from being out of reach.
        second.Position = new Vector3(2.5f, -2.5f, 0);
        var before = second.Position;

        play.H.DragTo(second, play.Area(second.Tag).Position);
        Assert.Null(play.Hand.selectedItem);
        Assert.False(play.Hand.stop);
        Assert.Equal(before, second.Position);
        Assert.DoesNotContain(SoundLibrary.ButtonClick.Name, play.H.Played);
        // The finger has to come up first, so that the press on the first load counts as a new
        // touch.
        play.H.Release().Step();

        play.H.Press(play.Items[0].Position).Step();
        Assert.Same(play.Items[0], play.Hand.selectedItem);
        Assert.Equal(Vector3.One, play.Items[0].LocalScale);
        Assert.Equal(SortingLayers.Drag, play.Items[0].Require<Sprite>().SortingLayer);
        Assert.True(play.H.Shown("Area Hint"));
        Assert.Equal(SoundLibrary.ButtonClick.Name, play.H.Played[^1]);
    }

    [Fact]
    public void The_touch_that_opens_the_doors_also_lifts_the_load_in_play_under_the_same_point()
    {
        var play = new TruckPlay();
        var first = play.Items[0];
        // The load is put at the centre of the shut doors' collider, so one press hits both. The
        // filtered sound list then shows that the doors respond before the load is lifted, all
        // within a single step.
        first.Position = new Vector3(play.H.Object(TruckPlay.DoorsClosed).Require<BoxCollider>().WorldBounds.Center, 0);

        play.H.Press(first.Position).Step();

        Assert.True(play.H.Shown(TruckPlay.DoorsOpen));
        Assert.Same(first, play.Hand.selectedItem);
        Assert.Equal(new[] { SoundLibrary.DoorOpen.Name, SoundLibrary.ButtonClick.Name },
            play.H.Played.Where(c => c == SoundLibrary.DoorOpen.Name || c == SoundLibrary.ButtonClick.Name));
    }

    [Fact]
    public void A_load_over_an_area_of_another_kind_stays_in_the_finger_and_a_drop_wakes_only_that_load()
    {
        var play = new TruckPlay().OpenDoors();
        var first = play.Items[0];
        var start = first.Position;
        var other = play.Script.areaInTruck.First(a => a.Tag != first.Tag);
        // Switched off beforehand so that the last check can tell whether the drop wakes the next
        // load as well as the dropped one.
        play.Items[1].Require<Animator>().Enabled = false;

        play.DragOverArea(other.Tag);
        Assert.True(HitTest.Overlaps(first, other));
        Assert.Same(first, play.Hand.selectedItem);
        Assert.Equal(play.Hand.location, first.Position);
        // With no tween running, the load is not on its way to a slot; it simply follows the
        // finger.
        Assert.Empty(play.H.Engine.Tweens.Running);

        play.H.Release().Step();
        Assert.Null(play.Hand.selectedItem);
        Assert.False(play.Hand.stop);
        Assert.Equal(start, first.Position);
        Assert.Equal(SortingLayers.Default, first.Require<Sprite>().SortingLayer);
        Assert.False(play.H.Shown("Area Hint"));
        Assert.True(first.Require<Animator>().Enabled);
        Assert.All(play.Items.Skip(1), i => Assert.False(i.Require<Animator>().Enabled, i.Name));
    }

    [Fact]
    public void While_a_load_drops_in_and_the_next_comes_up_nothing_can_be_taken()
    {
        var play = new TruckPlay().OpenDoors();
        var first = play.Items[0];
        // Over an area of its own kind the load leaves the hand by itself, while the finger is
        // still down. The release afterwards only ends the touch.
        play.DragOverArea();
        Assert.Null(play.Hand.selectedItem);
        Assert.False(play.H.Shown("Area Hint"));
        play.H.Release().Step();
        // Hand.stop stays true until the next load is up, so the loop tries a fresh press in each
        // round of that time. The list cannot run empty here, since the scene starts with at least
        // four loads and one is placed.
        while (play.Hand.stop)
        {
            play.H.Press(play.Script.itemsToPut[0].Position).Step();
            Assert.Null(play.Hand.selectedItem);
            play.H.Release().Step();
        }
        Assert.True(TruckPlay.InOwnSlot(play.Script, first));
        Assert.Equal(TruckLoadingScene.WaitingPosition + new Vector3(0, 2, 0), play.Items[1].Position);
    }

    [Fact]
    public void At_the_default_speed_the_garage_door_rises_two_units_in_five_and_a_half_seconds_and_then_the_truck_starts()
    {
        var play = new TruckPlay().OpenDoors().LoadAll().CloseDoors();
        var h = play.H;
        var door = play.Script.garageDoor;
        var shut = door.Position;
        var daylight = h.Object("Daylight").Require<Sprite>();
        Assert.Equal(0f, daylight.Color.A);
        h.StepUntil(() => h.Played.Contains(SoundLibrary.GarageDoor.Name), 2, "the garage door");
        var rising = h.Engine.Time.Time;
        // Two seconds into the opening the daylight must be partly in; a steady fade over 5.5
        // seconds would stand at about 0.36, inside the range.
        h.Wait(2f);
        Assert.InRange(daylight.Color.A, 0.3f, 0.99f);

        h.StepUntil(() => h.Played.Contains(SoundLibrary.TruckStart.Name), 8, "the ignition");
        // The last argument rounds both times to one decimal, which leaves room for the length of
        // a frame.
        Assert.Equal(5.5, h.Engine.Time.Time - rising, 1);
        Assert.Equal(shut + new Vector3(0, 2, 0), door.Position);
        // The daylight gets one more step to reach full strength after the ignition sound.
        h.Step();
        Assert.Equal(1f, daylight.Color.A);
        Assert.Equal(1, play.Script.smokePS.PlayCount);
        Assert.DoesNotContain(SoundLibrary.ActivityComplete.Name, h.Played);
        h.Wait(0.15f);
        Assert.Contains(SoundLibrary.ActivityComplete.Name, h.Played);

        // The motor runs: the truck trembles on its springs and the loads ride with it.
        var truck = h.Object("Truck");
        // A set keeps only distinct heights, so more than three of them in 20 steps proves that
        // the truck moves, while the range check holds it within 0.05 above its resting place.
        var heights = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            h.Step();
            heights.Add(truck.Position.Y);
            Assert.InRange(truck.Position.Y - TruckLoadingScene.TruckPosition.Y, 0f, 0.05f);
            Assert.All(play.Items, item => Assert.Equal(item.Parent!.Position, item.Position));
        }
        Assert.True(heights.Count > 3);
    }

    [Fact]
    public void After_the_doors_are_shut_no_touch_has_any_effect()
    {
        var play = new TruckPlay().OpenDoors().LoadAll().CloseDoors();
        Assert.True(play.Hand.stop);
        // Positions are compared as world positions, so the final check has to come before the
        // motor starts, when the truck and its loads begin to tremble.
        var loaded = play.Items.Select(i => i.Position).ToList();

        play.H.Tap(TruckPlay.DoorsClosed);
        play.H.Step(90);
        play.H.Tap(TruckPlay.DoorsClosed);
        play.H.DragTo(play.Items[0], new Vector3(4, -2, 0));
        play.H.Release().Step();

        Assert.True(play.H.Shown(TruckPlay.DoorsClosed));
        Assert.False(play.H.Shown(TruckPlay.DoorsOpen));
        // Exactly one of each door sound may be in the list, so a tap that opened the doors and
        // shut them again would also be caught.
        Assert.Single(play.H.Played, SoundLibrary.DoorOpen.Name);
        Assert.Single(play.H.Played, SoundLibrary.DoorClose.Name);
        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(loaded, play.Items.Select(i => i.Position));
    }
}
