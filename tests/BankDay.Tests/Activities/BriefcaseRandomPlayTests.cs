/*
 * Plays the briefcase scene with seeded random touches, checks after every frame that no item is
 * lost, and then finishes the packing from whatever state came out. The same seed drives both the
 * game and the touches. AssertNothingLost compares waiting items with the desk positions noted
 * before the first touch.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Tests.Activities;

/// <summary>A restless child: presses, slides and lets go anywhere, thousands of times.</summary>
public class BriefcaseRandomPlayTests
{
    private const int Frames = 5000;

    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(2024)]
    public void Random_presses_moves_and_releases_lose_nothing_and_the_packing_can_still_be_finished(int seed)
    {
        var play = new BriefcasePlay(seed);
        var h = play.H;
        var rnd = new Random(seed);
        var desk = play.Items.ToDictionary(i => i, i => i.Position);
        var targets = play.Items.Concat(play.Script.areaInBriefcase).Append(play.Script.caseClose!).ToList();
        var pointer = new Vector2(680, 384);
        var aim = pointer;
        var down = false;

        for (var frame = 0; frame < Frames; frame++)
        {
            // One roll steers the frame: below 0.03 picks a new aim, below 0.08 presses if the
            // finger is up, above 0.97 releases if it is down. At 0.02 with the finger up, both a
            // new aim and a press happen.
            var roll = rnd.NextDouble();
            if (roll < 0.03)
                aim = Away(rnd.Next(3) == 0 ? RandomPoint(rnd) : h.ToScreen(targets[rnd.Next(targets.Count)].Position));
            // Covers a quarter of the remaining way per frame: from 100 pixels off to 75, then
            // about 56.
            pointer = Vector2.Lerp(pointer, aim, 0.25f);
            if (!down && roll < 0.08)
            {
                pointer = aim;
                h.PressScreen(pointer);
                down = true;
                // One press in eight is let go before the step, so both events fall into the same
                // frame.
                if (rnd.Next(8) == 0)
                {
                    h.ReleaseScreen(pointer);
                    down = false;
                }
            }
            else if (down && roll > 0.97)
            {
                h.ReleaseScreen(pointer);
                down = false;
            }
            else if (down)
            {
                h.MoveScreen(pointer);
            }
            h.Step();
            AssertNothingLost(play, desk);
        }

        if (down) h.ReleaseScreen(pointer);
        h.Step();
        // A closed case keeps stop set, so waiting for stop alone would fail then. No indicators
        // left and no close tap expected mark that state.
        h.StepUntil(() => !play.Hand.stop || play.Script.caseIndicator.Count == 0 && !play.Script.tapCaseToClose, 3, "the last placement");
        AssertNothingLost(play, desk);
        // With no drop running, the allowance for moving items is gone: exact desk place or own
        // slot.
        Assert.All(play.Items, i => Assert.True(play.Waiting(i.Name) ? i.Position == desk[i] : play.InOwnSlot(i), i.Name));

        // The random touches may already have opened, packed or closed the case, so only the
        // remaining steps are played.
        if (play.Script.tapCaseToOpen) play.OpenCase();
        play.PackAll();
        if (play.Script.tapCaseToClose) play.CloseCase();
        h.StepUntil(() => play.NextButton.Interactable, 4, "Next pressable");
        h.Tap(SceneKit.NextButtonName);
        h.StepUntilScene(SceneNames.Loading);
    }

    // Every item either waits (on the desk, in the finger, or dropping in) or lies in its own slot.
    private static void AssertNothingLost(BriefcasePlay play, Dictionary<SceneObject, Vector3> desk)
    {
        var tweens = play.H.Engine.Tweens.Running;
        foreach (var item in play.Items)
        {
            if (!play.Waiting(item.Name))
            {
                Assert.True(play.InOwnSlot(item), item.Name + " is packed but not in its slot");
                continue;
            }
            var held = play.Hand.selectedItem == item;
            var droppingIn = tweens.Any(t => t.Target == item);
            // Compares exactly, so even a slight drift from the desk position counts as lost.
            if (!held && !droppingIn) Assert.True(item.Position == desk[item], item.Name + " is lost at " + item.Position);
        }
        Assert.True(play.Hand.selectedItem is null || play.Waiting(play.Hand.selectedItem.Name));
    }

    private static Vector2 RandomPoint(Random rnd) =>
        new((float)rnd.NextDouble() * Camera.ScreenWidth, (float)rnd.NextDouble() * Camera.ScreenHeight);

    // The overlay's own buttons lie in the corners; a press there opens the privacy page instead.
    private static Vector2 Away(Vector2 p) => new(Math.Clamp(p.X, 150, Camera.ScreenWidth - 150), p.Y);
}
