/*
 * Drives the cash machine activity frame by frame and checks what is shown, played and held as it
 * goes on. The calls on AtmFillPlay must follow the order of the activity: TurnRound brings the
 * back into view, OpenDoor lets the stacks come up, PutAllIn drags each stack to the compartment
 * with its tag, and CloseDoor leads back to the front. The script's flags and the hand's stop flag
 * tell which step is on, so tests use them both to wait for a moment and to prove that a touch
 * changed nothing. Each test builds a fresh play.
 */
using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Tests.Activities;

public class FillAtmTests
{
    /// <summary>
    /// Stacks, compartments and hints are matched by tag alone. Both sides are sorted first, so
    /// their order in the scene does not matter, but a missing or doubled tag fails.
    /// </summary>
    [Fact]
    public void Four_kinds_of_note_each_with_a_compartment_and_a_hint_and_the_stacks_out_of_sight_until_the_door_opens()
    {
        var play = new AtmFillPlay();
        Assert.Equal(FillAtmScene.Values.Select(FillAtmScene.TagOf).Order(), play.Stacks.Select(s => s.Tag).Order());
        Assert.Equal(play.Stacks.Select(s => s.Tag).Order(), play.Script.CashStack.Children.Select(c => c.Tag).Order());
        Assert.Equal(play.Stacks.Select(s => s.Tag).Order(), play.Script.stackIndicator.Select(i => i.Tag).Order());
        // The top edge of each collider must lie under minus the orthographic size, which is the
        // lower edge of a view centred on height 0, so no part of a stack can be seen or touched.
        Assert.All(play.Stacks, s => Assert.True(s.Require<BoxCollider>().WorldBounds.Max.Y < -play.H.Camera.OrthographicSize, s.Name));
        Assert.True(play.H.Shown("Front Hint"));
        Assert.False(play.H.Shown(AtmFillPlay.Back));
        Assert.DoesNotContain(play.H.LogLines, l => l.StartsWith("ATM"));
    }

    [Fact]
    public void Turn_open_put_every_stack_in_close_and_the_front_comes_back_before_Next_leads_to_the_bank()
    {
        var play = new AtmFillPlay();
        var h = play.H;
        play.TurnRound();
        Assert.False(h.Shown(AtmFillPlay.Front));
        Assert.True(h.Shown(AtmFillPlay.DoorClosed));
        Assert.True(h.Shown("Door Hint"));
        // The index from the end takes the latest sound, so the click must be the last thing heard
        // after the turn.
        Assert.Equal(SoundLibrary.ButtonClick.Name, h.Played[^1]);

        h.Tap(AtmFillPlay.DoorClosed);
        Assert.True(h.Shown(AtmFillPlay.DoorOpen));
        Assert.False(h.Shown("Door Hint"));
        Assert.Contains(SoundLibrary.DoorOpen.Name, h.Played);
        // The columns are read before the stacks rise. Comparing them exactly afterwards proves
        // that the rise changes only the height.
        var columns = play.Stacks.Select(s => s.Position.X).ToList();
        // The flag putcash turns true once the stacks are up, which makes it the signal that they
        // have reached StacksY and may be taken.
        h.StepUntil(() => play.Script.putcash, 2, "the stacks up");
        Assert.Equal(columns, play.Stacks.Select(s => s.Position.X));
        Assert.All(play.Stacks, s => Assert.Equal(ATMFillScript.StacksY, s.Position.Y));
        Assert.All(play.Stacks, s => Assert.True(s.Require<Animator>().Enabled, s.Name));

        play.PutAllIn();
        Assert.All(play.Stacks, s => Assert.True(AtmFillPlay.InOwnCompartment(play.Script, s), s.Name));
        // The effect and the sound are counted against the number of stacks, so one that is
        // skipped or played twice for a stack fails.
        Assert.Equal(play.Stacks.Count, play.Script.completePS.PlayCount);
        Assert.Equal(play.Stacks.Count, h.Played.Count(c => c == SoundLibrary.StepComplete.Name));
        Assert.True(h.Shown("Close Arrow") && h.Shown("Close Ring"));

        play.CloseDoor();
        Assert.False(h.Shown("Close Arrow") || h.Shown("Close Ring"));
        Assert.True(h.Shown(AtmFillPlay.DoorClosed));
        Assert.Contains(SoundLibrary.DoorClose.Name, h.Played);
        // The closed door stays in view at first. The front returns within this wait, and Next
        // becomes pressable later still, hence the separate wait before it is tapped.
        h.Wait(1.05f);
        Assert.True(h.Shown(AtmFillPlay.Front));
        Assert.False(h.Shown(AtmFillPlay.Back));
        h.StepUntil(() => play.NextButton.Interactable, 4, "Next pressable");
        h.Tap(SceneKit.NextButtonName);
        h.StepUntilScene(SceneNames.Loading);
        h.StepUntilScene(SceneNames.Bank);
    }

    /// <summary>
    /// The swing is read from the x scale of the side that has just appeared: it starts narrow and
    /// is back at exactly 1 after 0.35 of waiting.
    /// </summary>
    [Fact]
    public void The_machine_swings_round_each_time_it_shows_another_side_but_not_at_the_start()
    {
        var play = new AtmFillPlay();
        var front = play.H.Object(AtmFillPlay.Front);
        // The scale is checked before each step, so the state the scene starts in is covered as
        // well as the frames after it.
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal(1f, front.LocalScale.X);
            play.H.Step();
        }

        play.TurnRound();
        var back = play.H.Object(AtmFillPlay.Back);
        // Both ends of the range matter: a side that appeared at full width would give 1, and one
        // with no width would give 0.
        Assert.InRange(back.LocalScale.X, 0.1f, 0.9f);
        play.H.Wait(0.35f);
        Assert.Equal(1f, back.LocalScale.X);

        play.OpenDoor().PutAllIn().CloseDoor();
        play.H.StepUntil(() => play.H.Shown(AtmFillPlay.Front), 2, "the front again");
        // The wait ends in the frame that shows the front, so one more step is taken before its
        // narrowed width is read.
        play.H.Step();
        Assert.InRange(front.LocalScale.X, 0.1f, 0.9f);
        play.H.Wait(0.35f);
        Assert.Equal(1f, front.LocalScale.X);
    }

    /// <summary>
    /// Each name is a step to stop at: "front" stays at the start, "door" turns the machine round,
    /// and "close" goes on until every stack is in and only the door is left to shut.
    /// </summary>
    public static TheoryData<string> Steps => new() { "front", "door", "close" };

    [Theory, MemberData(nameof(Steps))]
    public void A_touch_that_misses_the_object_of_the_step_does_nothing_at_all(string step)
    {
        var play = new AtmFillPlay();
        if (step != "front") play.TurnRound();
        if (step == "close") play.OpenDoor().PutAllIn();
        // The list is made at once. A query left unevaluated would run only at the comparison
        // below and would then compare the later state with itself.
        var shown = play.H.Engine.Roots.SelectMany(r => r.GetAllInChildren<Sprite>()).Where(s => s.IsLive).Select(s => s.Owner.Name).ToList();
        var played = play.H.Played.Count;
        var flags = Flags(play.Script);

        // Everywhere the step's object is not: the wall, the window, the floor where the stacks lie,
        // and, once it is turned round, the machine's side beside its door.
        var points = new List<Vector3> { new(-5, 2, 0), new(4.5f, -1, 0), new(-4.9f, -3.1f, 0), new(1.9f, -3.1f, 0) };
        // This point lies on the machine. In the "front" step the machine is the very thing to
        // touch, so it counts as a miss only after the turn.
        if (step != "front") points.Add(FillAtmScene.MachinePosition + new Vector3(1.9f, -2.2f, 0));
        foreach (var at in points)
        {
            play.H.TapWorld(at);
            // Besides the tap, each point starts a press that is carried over all the points, so a
            // drag that begins or passes anywhere among them is tried too. With four points that
            // makes four presses of four moves each.
            play.H.Press(at).Step();
            foreach (var to in points) play.H.Move(to).Step();
            play.H.Release().Step();
        }

        Assert.Equal(flags, Flags(play.Script));
        Assert.Equal(played, play.H.Played.Count);
        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(shown, play.H.Engine.Roots.SelectMany(r => r.GetAllInChildren<Sprite>()).Where(s => s.IsLive).Select(s => s.Owner.Name));
    }

    /// <summary>
    /// Two separate guards are tried: the step that has not come yet, and the hand's stop flag
    /// while the stacks are moving.
    /// </summary>
    [Fact]
    public void Stacks_cannot_be_lifted_before_the_door_opens_nor_while_they_come_up()
    {
        var play = new AtmFillPlay().TurnRound();
        var stack = play.Stacks[0];
        // The stack is put by hand where it would lie after the rise, so the press really lands on
        // it and the refusal cannot come from its being out of reach. It goes back to WaitingY
        // afterwards, so that the rise starts from its usual place.
        stack.Position = new Vector3(stack.Position.X, ATMFillScript.StacksY, 0);
        play.H.Press(stack.Position).Step();
        Assert.Null(play.Hand.selectedItem);
        play.H.Release().Step();
        stack.Position = new Vector3(stack.Position.X, FillAtmScene.WaitingY, 0);

        play.H.Tap(AtmFillPlay.DoorClosed);
        while (!play.Script.putcash)
        {
            Assert.True(play.Hand.stop);
            // The press aims at where the stack is in this frame, so it follows the stack upwards
            // until putcash ends the loop. The same press then succeeds straight after it.
            play.H.Press(stack.Position).Step();
            Assert.Null(play.Hand.selectedItem);
            play.H.Release().Step();
        }
        play.H.Press(stack.Position).Step();
        Assert.Same(stack, play.Hand.selectedItem);
    }

    [Fact]
    public void A_lift_is_silent_keeps_the_size_and_shows_the_hint_of_its_kind()
    {
        var play = new AtmFillPlay().TurnRound().OpenDoor();
        var stack = play.Stack(500);
        // An uneven scale is set on purpose: a lift that put the stack back to full size would
        // turn 1.1 by 0.9 into 1 by 1 and fail below.
        stack.LocalScale = new Vector3(1.1f, 0.9f, 1);
        var played = play.H.Played.Count;

        play.H.Press(stack.Position).Step();

        Assert.Same(stack, play.Hand.selectedItem);
        Assert.Equal(played, play.H.Played.Count);
        Assert.Equal(new Vector3(1.1f, 0.9f, 1), stack.LocalScale);
        Assert.Equal(SortingLayers.Drag, stack.Require<Sprite>().SortingLayer);
        // Lifting one stack stops the animators of all of them, not just its own.
        Assert.All(play.Stacks, s => Assert.False(s.Require<Animator>().Enabled, s.Name));
        Assert.Equal(new[] { "500" }, play.Script.stackIndicator.Where(i => i.ActiveSelf).Select(i => i.Tag));
    }

    [Fact]
    public void A_stack_over_a_compartment_of_another_kind_goes_back_on_release_and_is_no_longer_held()
    {
        var play = new AtmFillPlay().TurnRound().OpenDoor();
        var stack = play.Stack(100);
        var start = stack.Position;

        // The finger stays down after this. The overlap check that follows shows the stack does
        // touch the compartment, so it is the differing tag that keeps it from being taken.
        play.DragOver(stack, "1000");
        Assert.True(HitTest.Overlaps(stack, play.Compartment("1000")));
        Assert.Same(stack, play.Hand.selectedItem);
        Assert.Empty(play.H.Engine.Tweens.Running);

        play.H.Release().Step();
        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(start, stack.Position);
        Assert.Equal(SortingLayers.Default, stack.Require<Sprite>().SortingLayer);
        Assert.All(play.Stacks, s => Assert.True(s.Require<Animator>().Enabled, s.Name));
        Assert.DoesNotContain(play.Script.stackIndicator, i => i.ActiveSelf);

        // A press on the bare wall followed by a move would drag the stack along if the hand had
        // kept hold of it.
        play.H.Press(new Vector3(-5, 2, 0)).Step();
        play.H.Move(new Vector3(-4, 1, 0)).Step();
        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(start, stack.Position);
    }

    [Fact]
    public void A_stack_shrinks_dips_under_its_compartment_and_settles_over_it_and_its_hint_is_never_shown_again()
    {
        var play = new AtmFillPlay().TurnRound().OpenDoor();
        var stack = play.Stack(1000);
        var slot = play.Compartment("1000").Position;

        // The stack is taken as soon as it is over its own compartment, before the finger is
        // lifted. The hand is emptied and stopped at once, and the later release changes nothing.
        play.DragOver(stack);
        Assert.Null(play.Hand.selectedItem);
        Assert.True(play.Hand.stop);
        play.H.Release().Step();
        // The change back to the default layer marks the lowest point, where the stack is already
        // shrunk and lies Dip below the compartment. Leaving the script's cash list marks the end
        // of the settling.
        play.H.StepUntil(() => stack.Require<Sprite>().SortingLayer == SortingLayers.Default, 2, "the dip");
        Assert.Equal(slot.Y - ShrinkPlacement.Dip, stack.Position.Y, 4);
        Assert.Equal(ShrinkPlacement.Shrunk, stack.LocalScale.X, 4);
        play.H.StepUntil(() => !play.Script.cash.Contains(stack), 2, "settled");
        Assert.Equal(ShrinkPlacement.RestingPlace(play.Compartment("1000")), stack.Position);
        Assert.Null(stack.Parent);
        Assert.Equal(slot, play.Script.completePS.Owner.Position);
        Assert.DoesNotContain(play.Script.stackIndicator, i => i.Tag == "1000");

        // The hint has left the script's list but still exists, so its own active flag is watched
        // while the other stacks are lifted and placed.
        var hint = play.H.AnyObject("Hint 1000")!;
        // A copy is walked because PutIn removes stacks from the script's list, and changing a
        // list while it is enumerated throws.
        foreach (var other in play.Script.cash.ToList())
        {
            play.H.Press(other.Position).Step();
            Assert.False(hint.ActiveSelf);
            play.H.Release().Step();
            play.PutIn(other);
            Assert.False(hint.ActiveSelf);
        }
    }

    [Fact]
    public void The_door_closes_only_once_the_last_stack_has_settled_and_then_no_touch_has_any_effect()
    {
        var play = new AtmFillPlay().TurnRound().OpenDoor();
        var last = play.Stacks[^1];
        foreach (var stack in play.Stacks.Take(play.Stacks.Count - 1)) play.PutIn(stack);
        play.DragOver(last);
        play.H.Release().Step();
        // The open door is tapped again and again while the last stack settles. Each tap must
        // leave it open, and closeDoor is true once the stack is off the list.
        while (play.Script.cash.Contains(last))
        {
            play.H.Tap(AtmFillPlay.DoorOpen);
            Assert.True(play.H.Shown(AtmFillPlay.DoorOpen));
        }
        Assert.True(play.Script.closeDoor);

        play.CloseDoor();
        var placed = play.Stacks.Select(s => s.Position).ToList();
        play.H.Tap(AtmFillPlay.DoorClosed);
        // These frames let the front return, so that the tap on it is made against a machine in
        // view.
        play.H.Step(70);
        play.H.Tap(AtmFillPlay.Front);
        play.H.DragTo(play.Stacks[0], new Vector3(-4, -3, 0)).Release().Step();

        Assert.True(play.H.Shown(AtmFillPlay.Front));
        // Each sound must have been heard exactly once in the whole play, so none of the late
        // touches set off a step again.
        Assert.Single(play.H.Played, SoundLibrary.DoorOpen.Name);
        Assert.Single(play.H.Played, SoundLibrary.DoorClose.Name);
        Assert.Single(play.H.Played, SoundLibrary.ButtonClick.Name);
        Assert.Equal(placed, play.Stacks.Select(s => s.Position));
        Assert.False(play.Script.tapFront || play.Script.openDoor || play.Script.putcash || play.Script.closeDoor);
    }

    [Fact]
    public void At_the_default_speed_the_completion_begins_one_and_a_half_seconds_after_the_door_is_closed()
    {
        var play = new AtmFillPlay().TurnRound().OpenDoor().PutAllIn().CloseDoor();
        var h = play.H;
        var closed = h.Engine.Time.Time;
        h.StepUntil(() => h.Played.Contains(SoundLibrary.ActivityComplete.Name), 3, "the completion");
        // One decimal is compared, so anything from about 1.45 to 1.55 seconds passes.
        Assert.Equal(1.5, h.Engine.Time.Time - closed, 1);
        Assert.Equal(1, play.Script.endPS.PlayCount);
    }

    /// <summary>
    /// Tuples compare by value, so one equality check covers the four step flags and the hand's
    /// stop flag together.
    /// </summary>
    private static (bool, bool, bool, bool, bool) Flags(ATMFillScript s) => (s.tapFront, s.openDoor, s.putcash, s.closeDoor, s.Hand.stop);
}
