/*
 * Checks the timing with which a finished activity brings in its buttons, using a minimal scene
 * whose only script starts the reveal. The test looks just before and just after the moment the
 * buttons should become pressable.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class CompletionSequenceTests
{
    /// <summary>Reveals its buttons as soon as the scene starts, the way a finished activity does.</summary>
    private sealed class Finisher : Behaviour
    {
        public SceneObject[] buttons = Array.Empty<SceneObject>();

        protected internal override void Start() => StartRoutine(CompletionSequence.RevealNextButton(Engine, buttons));
    }

    [Fact]
    public void Home_and_replay_come_in_together_and_become_pressable_together_one_second_and_gameSpeed_later()
    {
        var registry = new SceneRegistry().Register("T", engine =>
        {
            var kit = SceneKit.Add(engine);
            kit.MainCamera.Add(new Finisher
            {
                buttons = new[]
                {
                    kit.AddNextButton("Home", SceneNames.First, new Vector2(-120, -200)),
                    kit.AddNextButton("Replay", SceneNames.Last, new Vector2(120, -200)),
                },
            });
        });
        var h = new GameHarness("T", registry: registry);
        var buttons = new[] { h.Object("Home"), h.Object("Replay") };

        // With gameSpeed at 0.5 the reveal ends at 1.5 s, so this looks at 1.45 s: both buttons
        // have nearly grown to full size but are still locked.
        h.Wait(1f + GameManager.gameSpeed - 0.05f);
        Assert.All(buttons, b =>
        {
            Assert.InRange(b.LocalScale.X, 0.5f, 0.999f);
            Assert.False(b.Require<Button>().Interactable, b.Name);
            Assert.False(b.Require<Animator>().Enabled, b.Name);
        });

        // Now 0.05 s past the end. Button and animator must both be on, for Home and Replay alike,
        // so neither waits for the other.
        h.Wait(0.1f);
        Assert.All(buttons, b =>
        {
            Assert.True(b.Require<Button>().Interactable, b.Name);
            Assert.True(b.Require<Animator>().Enabled, b.Name);
        });
    }
}
