/*
 * Plays the briefcase packing scene with simulated touches and checks what the player would see,
 * hear and be able to do next. Every test builds its own BriefcasePlay, so no scene state carries
 * over between tests. The flow is fixed: the case has to be opened before an item can be lifted,
 * an item dragged over the area of its tag drops into its slot, and the case can be closed only
 * after the last landing. Bare presses, moves and releases are followed by Step so that the script
 * reacts to them. Checks read the script's waiting list and flags, the hand's selectedItem and
 * stop, and the harness's record of played sounds.
 */
using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Activities;

public class BriefcasePackingTests
{
    /// <summary>
    /// Tag of the area where several items pile up, which is why the layout test wants at least two
    /// of them and the draw-order test needs this tag.
    /// </summary>
    private const string Bottom = BriefcaseItemArrangmentScript.Bottom;

    /// <summary>
    /// Guards the names the rest of the play depends on: an item's tag selects its area, and its
    /// name selects the slot among that area's children.
    /// </summary>
    [Fact]
    public void The_scene_lays_out_every_kind_of_item_each_with_a_slot_named_like_it()
    {
        var play = new BriefcasePlay();
        Assert.InRange(play.Items.Count, 6, 8);
        Assert.Equal(new[] { "bottom", "net", "pouch", "strap" }, play.Items.Select(i => i.Tag).Distinct().Order());
        Assert.True(play.Items.Count(i => i.Tag == Bottom) >= 2);
        foreach (var item in play.Items)
        {
            Assert.NotNull(play.SlotOf(item.Name));
            // Both sides of the touch box are checked, so a long thin item fails if its narrow
            // side falls below 0.8.
            Assert.True(item.Require<BoxCollider>().Size.X >= 0.8f && item.Require<BoxCollider>().Size.Y >= 0.8f, item.Name);
        }
        Assert.Equal(2, play.Script.caseIndicator.Count);
        Assert.DoesNotContain(play.H.LogLines, l => l.StartsWith("Briefcase"));
    }

    /// <summary>
    /// A press lifts the first waiting item under the finger, so overlapping boxes would make part
    /// of the later item impossible to pick up.
    /// </summary>
    [Fact]
    public void No_two_things_on_the_desk_share_a_touch_point()
    {
        var play = new BriefcasePlay();
        foreach (var a in play.Items)
        foreach (var b in play.Items)
            if (a != b) Assert.False(HitTest.Overlaps(a, b), $"{a.Name}'s touch box reaches over {b.Name}'s");
    }

    // The folder's tab, drawn just under the documents: their box once reached down over it.
    [Fact]
    public void A_press_on_the_folder_tab_lifts_the_folder_not_the_documents_above_it()
    {
        var play = new BriefcasePlay().OpenCase();
        var folder = play.Item("Folder");

        // The offset leads from the folder's centre up and left to its tab, the part closest to
        // the documents.
        play.H.Press(folder.Position + new Vector3(-0.45f, 0.6f, 0)).Step();

        Assert.True(play.IsHeld("Folder"));
    }

    /// <summary>
    /// Walks the whole activity once in its normal order; the other tests look at single steps or
    /// at touches that break this order.
    /// </summary>
    [Fact]
    public void Open_pack_everything_close_and_Next_leads_to_the_money_arrangement()
    {
        var play = new BriefcasePlay();
        Assert.True(play.H.Shown("Open Hint"));
        play.OpenCase();
        Assert.True(play.H.Shown("Case Open"));
        Assert.False(play.H.Shown("Case Closed"));
        Assert.False(play.H.Shown("Open Hint"));
        Assert.Contains(SoundLibrary.CaseOpen.Name, play.H.Played);
        Assert.All(play.Items, i => Assert.True(i.Require<Animator>().Enabled, i.Name + " wobbles"));

        play.PackAll();
        Assert.All(play.Items, i => Assert.True(play.InOwnSlot(i), i.Name));
        // An equal count means one put sound per item: a repeated landing or a silent one would
        // both break it.
        Assert.Equal(play.Items.Count, play.H.Played.Count(c => c == SoundLibrary.ItemPut.Name));
        play.CloseCase();
        Assert.True(play.H.Shown("Case Closed"));
        Assert.Contains(SoundLibrary.CaseClose.Name, play.H.Played);

        play.H.StepUntil(() => play.NextButton.Interactable, 4, "Next pressable");
        play.H.Tap(SceneKit.NextButtonName);
        // The loading scene comes in between, so the test waits for it first and only then for the
        // money arrangement.
        play.H.StepUntilScene(SceneNames.Loading);
        play.H.StepUntilScene(SceneNames.MoneyArrangement);
    }

    /// <summary>
    /// Drags the keys to their correct area, so the closed case is the only thing that can stop the
    /// lift. The absent click sound shows that the press was not taken as a lift at all.
    /// </summary>
    [Fact]
    public void Nothing_can_be_lifted_before_the_case_is_open()
    {
        var play = new BriefcasePlay();
        var keys = play.Item("Keys");
        var start = keys.Position;
        play.H.DragTo(keys, play.Area(keys.Tag).Position);
        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(start, keys.Position);
        Assert.Equal(SortingLayers.Default, BriefcasePlay.LayerOf(keys));
        Assert.DoesNotContain(SoundLibrary.ButtonClick.Name, play.H.Played);
    }

    [Fact]
    public void Nothing_can_be_lifted_after_the_last_item_has_landed()
    {
        var play = new BriefcasePlay().OpenCase().PackAll();
        // Landing the last item clears putItem; the loop then tries the packed items one by one.
        Assert.False(play.Script.putItem);
        foreach (var item in play.Items)
        {
            var resting = item.Position;
            play.H.DragTo(item, new Vector3(-5, -2, 0));
            Assert.Null(play.Hand.selectedItem);
            Assert.Equal(resting, item.Position);
            // Lets go before the next round, so that the next drag starts with a fresh press.
            play.H.Release().Step();
        }
    }

    [Fact]
    public void The_touch_that_opens_the_case_also_lifts_an_item_lying_under_the_same_point()
    {
        var play = new BriefcasePlay();
        var pen = play.Item("Pen");
        var caseClose = play.H.Object("Case Closed");
        // Puts the pen at the centre of the closed case's touch box, so that one press hits both.
        pen.Position = new Vector3(caseClose.Require<BoxCollider>().WorldBounds.Center, 0);

        play.H.Press(pen.Position).Step();

        Assert.True(play.H.Shown("Case Open"));
        Assert.True(play.IsHeld("Pen"));
        Assert.Equal(SortingLayers.Drag, BriefcasePlay.LayerOf(pen));
        Assert.True(play.H.Shown("Strap Hint"));
        Assert.False(pen.Require<Animator>().Enabled);
        // The filtered list is compared in order: the case opens first, and the lift follows
        // within the same press.
        Assert.Equal(new[] { SoundLibrary.CaseOpen.Name, SoundLibrary.ButtonClick.Name },
            play.H.Played.Where(c => c == SoundLibrary.CaseOpen.Name || c == SoundLibrary.ButtonClick.Name));
    }

    /// <summary>
    /// Covers all that a lift changes at once: hint, wobble, scale, layer and shadow.
    /// </summary>
    [Fact]
    public void A_lift_shows_the_hint_of_its_tag_switches_the_wobble_off_and_sets_full_size()
    {
        var play = new BriefcasePlay().OpenCase();
        // Lets the wobble run for a while, so that the scale check below starts from an item that
        // has been animating.
        play.H.Step(20);
        var pouch = play.Item("Money Pouch");
        play.H.Press(pouch.Position).Step();

        Assert.True(play.IsHeld("Money Pouch"));
        Assert.Equal(Vector3.One, pouch.LocalScale);
        // Lifting one item stops the wobble of them all, not just its own.
        Assert.All(play.Items, i => Assert.False(i.Require<Animator>().Enabled, i.Name));
        Assert.Equal(new[] { "Pouch Hint" }, HintsShown(play));
        Assert.Equal(SortingLayers.Drag, pouch.Require<Sprite>().SortingLayer);
        var shadow = pouch.Children.Single(c => c.Name == CarryShadow.ShadowName);
        Assert.True(shadow.ActiveInHierarchy, "a carried item casts its shadow");
        Assert.Equal(SortingLayers.Drag, shadow.Require<Sprite>().SortingLayer);
        // Item and shadow share the drag layer, so only the lower sorting order keeps the shadow
        // underneath.
        Assert.True(shadow.Require<Sprite>().SortingOrder < pouch.Require<Sprite>().SortingOrder);
        Assert.All(play.Items.Where(i => i != pouch), i => Assert.False(i.Children.Single(c => c.Name == CarryShadow.ShadowName).ActiveSelf));
    }

    /// <summary>
    /// The pen belongs to the strap area, so reaching the bottom area must not start a placement.
    /// Overlap alone is not enough; the tags have to match.
    /// </summary>
    [Fact]
    public void An_item_over_an_area_of_another_tag_stays_under_the_finger_and_goes_back_on_release()
    {
        var play = new BriefcasePlay().OpenCase();
        var pen = play.Item("Pen");
        var start = pen.Position;

        play.DragOverArea("Pen", areaTag: Bottom);
        Assert.True(play.IsHeld("Pen"));
        Assert.True(HitTest.Overlaps(pen, play.Area(Bottom)));
        Assert.Equal(play.Hand.location, pen.Position);
        Assert.True(play.Waiting("Pen"));
        // A running tween here would mean that a drop into the wrong area had begun.
        Assert.Empty(play.H.Engine.Tweens.Running);

        play.H.Release().Step();
        Assert.Null(play.Hand.selectedItem);
        // The hand is free again at once, because a return to the desk is no placement and blocks
        // nothing.
        Assert.False(play.Hand.stop);
        Assert.Equal(start, pen.Position);
        Assert.Equal(SortingLayers.Default, BriefcasePlay.LayerOf(pen));
        Assert.All(play.Items, i => Assert.True(i.Require<Animator>().Enabled, i.Name));
        Assert.Empty(HintsShown(play));
    }

    [Theory]
    [InlineData("Documents")]
    [InlineData("Money Pouch")]
    [InlineData("Calculator")]
    [InlineData("Keys")]
    public void Any_drop_hides_all_four_target_indicators(string name)
    {
        var play = new BriefcasePlay().OpenCase();
        play.H.DragTo(play.Item(name), new Vector3(-4.3f, 0.8f, 0));
        Assert.Single(HintsShown(play));
        // A lift shows only the hint of its own tag. Switching all four on by hand proves that the
        // release hides the whole set and not just the one it showed.
        foreach (var hint in AreaHints) play.H.AnyObject(hint)!.SetActive(true);

        play.H.Release().Step();

        Assert.Empty(HintsShown(play));
    }

    /// <summary>
    /// Follows a drop through its two moves: first to a point one sprite height above the slot,
    /// then down into it. The item stays in the waiting list until the second move ends.
    /// </summary>
    [Fact]
    public void A_placement_drops_in_from_one_sprite_height_above_the_slot_and_ignores_the_finger()
    {
        var play = new BriefcasePlay().OpenCase();
        var keys = play.Item("Keys");
        var slot = play.SlotOf("Keys").Position;
        var h = keys.Require<Sprite>().Size.Y;

        // Reaching the right area is enough to start the drop. The hand is emptied and stop is set
        // while the finger is still down.
        play.DragOverArea("Keys");
        Assert.Null(play.Hand.selectedItem);
        Assert.True(play.Hand.stop);
        Assert.False(play.H.Shown("Net Hint"));
        play.H.Release().Step();
        // Takes the finger far away from the slot; if the item still followed it, the positions
        // below would be wrong.
        play.H.Move(new Vector3(-5, 2, 0)).Step();

        // The item leaves the drag layer when the first move ends, so the layer change marks the
        // moment to check the height above the slot.
        play.H.StepUntil(() => BriefcasePlay.LayerOf(keys) == SortingLayers.Default, 2, "the first move's end");
        Assert.Equal(slot.X, keys.Position.X, 4);
        Assert.Equal(slot.Y + h, keys.Position.Y, 4);
        Assert.True(play.Waiting("Keys"));
        play.H.StepUntil(() => !play.Waiting("Keys"), 2, "landing");
        Assert.Equal(slot, keys.Position);
        Assert.Same(play.SlotOf("Keys"), keys.Parent);
        // Landing clears stop, which lets the next item be lifted.
        Assert.False(play.Hand.stop);
        Assert.Equal(SoundLibrary.ItemPut.Name, play.H.Played[^1]);
    }

    /// <summary>
    /// Packs all but one item, then watches the last drop closely, because the end of the packing
    /// hangs on its landing and not on its release.
    /// </summary>
    [Fact]
    public void The_close_hint_and_the_particles_come_only_when_the_last_item_has_landed()
    {
        var play = new BriefcasePlay().OpenCase();
        var last = play.Items[^1];
        foreach (var item in play.Items.Take(play.Items.Count - 1)) play.Pack(item.Name);
        Assert.False(play.H.Shown("Close Hint"));
        Assert.Equal(0, play.Script.completePS.PlayCount);

        play.DragOverArea(last.Name);
        play.H.Release().Step();
        while (play.Waiting(last.Name))
        {
            Assert.False(play.H.Shown("Close Hint"));
            Assert.False(play.Script.tapCaseToClose);
            // Taps the open case during the drop, when it must not close yet. The tap also steps
            // the game, which is what brings this loop to its end.
            play.H.Tap("Case Open");
            Assert.True(play.H.Shown("Case Open"));
        }

        Assert.True(play.H.Shown("Close Hint"));
        Assert.Equal(1, play.Script.completePS.PlayCount);
        Assert.Equal(BriefcasePackingScene.CasePosition + new Vector3(0, 1, 0), play.Script.completePS.Owner.Position);
        Assert.Equal(SoundLibrary.StepComplete.Name, play.H.Played[^1]);
        Assert.True(play.Script.tapCaseToClose);
        Assert.False(play.Script.putItem);
    }

    /// <summary>
    /// The three cases rotate the order, so each bottom item is packed once as first, once as
    /// second and once as third. A fixed order per item could not pass them all.
    /// </summary>
    [Theory]
    [InlineData("Documents", "Folder", "Cheque Book")]
    [InlineData("Cheque Book", "Documents", "Folder")]
    [InlineData("Folder", "Cheque Book", "Documents")]
    public void Each_later_bottom_item_is_drawn_over_the_earlier_ones(string first, string second, string third)
    {
        var play = new BriefcasePlay().OpenCase();
        var others = play.Items.Where(i => i.Tag != Bottom).ToList();
        var ordersBefore = others.Select(i => i.Require<Sprite>().SortingOrder).ToList();

        // The pen goes in between two bottom items to show that an item of another tag does not
        // disturb the rising order.
        play.Pack(first).Pack("Pen").Pack(second).Pack(third);

        var orders = new[] { first, second, third }.Select(n => play.Item(n).Require<Sprite>().SortingOrder).ToList();
        Assert.True(orders[0] < orders[1] && orders[1] < orders[2], string.Join(", ", orders));
        // The first bottom item already has to lie above the highest order among the other items,
        // and those keep the orders they had before.
        Assert.True(orders[0] > ordersBefore.Max());
        Assert.Equal(ordersBefore, others.Select(i => i.Require<Sprite>().SortingOrder));
        Assert.All(new[] { first, second, third }, n => Assert.Equal(SortingLayers.Default, BriefcasePlay.LayerOf(play.Item(n))));
    }

    [Theory]
    [InlineData("Documents")]
    [InlineData("Keys")]
    public void A_dropping_item_casts_its_shadow_only_while_it_rides_on_the_drag_layer(string name)
    {
        var play = new BriefcasePlay().OpenCase();
        var item = play.Item(name);
        var shadow = item.Children.Single(c => c.Name == CarryShadow.ShadowName);

        play.DragOverArea(name);
        play.H.Release();
        // Waits for both the landing and the freed hand, so the frames around the layer change are
        // checked too.
        while (play.Waiting(name) || play.Hand.stop)
        {
            play.H.Step();
            if (shadow.ActiveInHierarchy)
                Assert.Equal(SortingLayers.Drag, BriefcasePlay.LayerOf(shadow));
        }
        Assert.False(shadow.ActiveInHierarchy);
    }

    [Fact]
    public void After_the_close_no_touch_has_any_effect()
    {
        var play = new BriefcasePlay().OpenCase().PackAll().CloseCase();
        // Closing leaves stop set for good, unlike a landing, which clears it.
        Assert.True(play.Hand.stop);

        play.H.Tap("Case Closed");
        // Tries again after 90 frames, so a touch that is accepted only once the closing has
        // played out would show as well.
        play.H.Step(90);
        play.H.Tap("Case Closed");
        play.H.DragTo(play.H.Object("Case Closed"), new Vector3(-4, -2, 0));
        play.H.Release().Step();

        Assert.True(play.H.Shown("Case Closed"));
        Assert.False(play.H.Shown("Case Open"));
        Assert.False(play.H.Shown("Open Hint"));
        Assert.Empty(play.Script.caseIndicator);
        // Exactly one opening and one closing sound prove that the later taps did not toggle the
        // case unseen.
        Assert.Single(play.H.Played, SoundLibrary.CaseOpen.Name);
        Assert.Single(play.H.Played, SoundLibrary.CaseClose.Name);
        Assert.Null(play.Hand.selectedItem);
    }

    /// <summary>
    /// Checks both sides of the limit: 0.05 before it the button is dead, and shortly after it the
    /// button works.
    /// </summary>
    [Fact]
    public void The_Next_button_can_be_pressed_only_one_second_and_gameSpeed_after_TaskComplete()
    {
        var play = new BriefcasePlay().OpenCase().PackAll().CloseCase();
        var h = play.H;
        h.StepUntil(() => h.Played.Contains(SoundLibrary.ActivityComplete.Name), 2, "TaskComplete");
        Assert.Equal(1, play.Script.endPS.PlayCount);
        Assert.Contains(h.Played[^1], SoundLibrary.Cheers.Select(c => c.Name));
        var next = h.AnyObject(SceneKit.NextButtonName)!;

        h.Wait(1f + GameManager.gameSpeed - 0.05f);
        Assert.False(play.NextButton.Interactable);
        Assert.False(next.Require<Animator>().Enabled);
        h.Tap(next);
        // Gives a tap that was wrongly accepted 60 frames to leave the scene before the scene name
        // is checked.
        h.Step(60);
        Assert.Equal(BriefcasePackingScene.Name, h.Scene);

        h.Wait(0.1f);
        Assert.True(play.NextButton.Interactable);
        // Leaves room for the animator, which is running by now and may move the scale a little
        // around 1.
        Assert.InRange(next.LocalScale.X, 0.9f, 1.1f);
        Assert.True(next.Require<Animator>().Enabled);
        h.Tap(next);
        h.StepUntilScene(SceneNames.Loading);
    }

    /// <summary>
    /// The random source is pinned to one end of its range, so an index that misses the first or
    /// last cheer, or runs past the end, fails here.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cheer_can_be_any_clip_the_first_and_the_last_included(bool highest)
    {
        var play = new BriefcasePlay(new GameHarness(BriefcasePackingScene.Name, random: new EdgeRandom(highest)))
            .OpenCase().PackAll().CloseCase();
        play.H.StepUntil(() => play.H.Played.Contains(SoundLibrary.ActivityComplete.Name), 2, "TaskComplete");

        var cheers = SoundLibrary.Cheers;
        Assert.Equal((highest ? cheers[^1] : cheers[0]).Name, play.H.Played[^1]);
    }

    [Fact]
    public void A_press_while_an_item_drops_in_lifts_nothing_moves_nothing_and_only_notes_where_it_was()
    {
        var play = new BriefcasePlay().OpenCase();
        var pen = play.Item("Pen");
        var penAt = pen.Position;
        play.DragOverArea("Keys");
        play.H.Release().Step();
        Assert.True(play.Hand.stop);
        // Taken before the drag, because the hand should keep the point of the press and not the
        // point where the drag ends.
        var pressedAt = play.H.WorldPointOf(pen);

        play.H.DragTo(pen, new Vector3(1.4f, 0.9f, 0));

        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(penAt, pen.Position);
        Assert.Equal(SortingLayers.Default, BriefcasePlay.LayerOf(pen));
        Assert.False(play.H.Shown("Strap Hint"));
        Assert.Equal(pressedAt.X, play.Hand.location.X, 3);
        Assert.Equal(pressedAt.Y, play.Hand.location.Y, 3);
    }

    /// <summary>Always draws the bottom, or always the top, of every range asked for.</summary>
    private sealed class EdgeRandom(bool highest) : IRandomSource
    {
        /// <summary>
        /// The upper bound is exclusive, so the top of 0 to 5 is 4. Math.Max covers an empty range:
        /// 3 to 3 gives 3 and not 2.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => highest ? Math.Max(minInclusive, maxExclusive - 1) : minInclusive;
        public float Range(float minInclusive, float maxInclusive) => highest ? maxInclusive : minInclusive;
    }

    [Fact]
    public void A_press_and_a_release_in_one_frame_lift_only_and_the_item_stays_held_until_a_later_release()
    {
        var play = new BriefcasePlay().OpenCase();
        var folder = play.Item("Folder");
        var start = folder.Position;

        // Press and release reach the same step. The lift is carried out and the release is not,
        // so the item stays in hand with no finger down.
        play.H.Press(start).Release(start).Step();
        Assert.True(play.IsHeld("Folder"));
        play.H.Step(30);
        Assert.True(play.IsHeld("Folder"));
        Assert.Equal(SortingLayers.Drag, BriefcasePlay.LayerOf(folder));

        // The release that ends this new tap is the one that lets the folder go, and it returns to
        // its start because the tap is not over its area.
        play.H.TapWorld(new Vector3(-1, 3, 0));
        Assert.Null(play.Hand.selectedItem);
        Assert.Equal(start, folder.Position);
        Assert.Equal(SortingLayers.Default, BriefcasePlay.LayerOf(folder));
    }

    [Fact]
    public void Of_two_items_under_the_finger_the_first_waiting_one_is_lifted()
    {
        var play = new BriefcasePlay().OpenCase();
        var documents = play.Item("Documents");
        var keys = play.Item("Keys");
        keys.Position = documents.Position;
        // States what the test rests on: documents wait before keys. Without this order the result
        // would not show that the list decides.
        Assert.True(play.Items.ToList().IndexOf(documents) < play.Items.ToList().IndexOf(keys));

        play.H.Press(documents.Position).Step();

        Assert.True(play.IsHeld("Documents"));
        Assert.Equal(SortingLayers.Default, BriefcasePlay.LayerOf(keys));
    }

    /// <summary>
    /// Slides a finger that is already down across all items; only a press on an item may lift it,
    /// not a move onto it.
    /// </summary>
    [Fact]
    public void A_touch_on_empty_desk_carries_nothing_and_its_release_changes_nothing()
    {
        var play = new BriefcasePlay().OpenCase();
        var before = play.Items.Select(i => i.Position).ToList();
        play.H.Press(new Vector3(-4.3f, 1.2f, 0)).Step();
        foreach (var item in play.Items)
        {
            play.H.Move(item.Position).Step();
            Assert.Null(play.Hand.selectedItem);
        }
        play.H.Release().Step();
        Assert.Equal(before, play.Items.Select(i => i.Position));
        Assert.False(play.Hand.stop);
    }

    private static readonly string[] AreaHints = { "Bottom Hint", "Pouch Hint", "Strap Hint", "Net Hint" };

    /// <summary>
    /// The result follows the order of AreaHints, so comparisons do not depend on when a hint was
    /// shown.
    /// </summary>
    private static List<string> HintsShown(BriefcasePlay play) => AreaHints.Where(play.H.Shown).ToList();

    [Fact]
    public void A_pouch_let_go_and_a_quick_tap_after_it_in_the_same_frame_goes_back_to_where_it_waited()
    {
        var play = new BriefcasePlay().OpenCase();
        play.H.Step(20);
        var pouch = play.Item("Money Pouch");
        var waited = pouch.Position;
        play.H.Press(waited).Step();
        play.H.Move(waited + new Vector3(0.5f, 0.5f, 0)).Step();
        Assert.True(play.IsHeld("Money Pouch"));

        var at = new Vector2(84, 77);
        // Three events fall into one frame: the release that lets the pouch go, then a full tap
        // elsewhere. The pouch must return to its waiting place and not be carried to the tap or
        // remain in hand.
        play.H.ReleaseScreen(play.H.Input.Position).PressScreen(at).ReleaseScreen(at).Step();

        Assert.False(play.IsHeld("Money Pouch"));
        Assert.Equal(waited, pouch.Position);
        Assert.True(play.Waiting("Money Pouch"));
    }
}
