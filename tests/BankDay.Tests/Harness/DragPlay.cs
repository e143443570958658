using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Tests.Harness;

/// <summary>
/// A child at one drag activity, through the harness: the scene's controller and its finger, the
/// things waiting to be carried, and the Next button. Each scene's play adds its own steps.
/// </summary>
internal abstract class DragPlay<TScript> where TScript : Behaviour
{
    private readonly Func<TScript, DragHand> hand;

    /// <summary>Plays on in a harness that has just come into the scene: one frame on, its things are ready.</summary>
    /// <param name="waiting">the controller's list of the things still waiting</param>
    /// <param name="hand">the controller's finger</param>
    protected DragPlay(GameHarness h, Func<TScript, List<SceneObject>> waiting, Func<TScript, DragHand> hand)
    {
        H = h;
        this.hand = hand;
        H.Step();
        Things = waiting(Script).ToList();
    }

    public GameHarness H { get; }

    public TScript Script => H.Engine.MainCamera!.Owner.Require<TScript>();
    public DragHand Hand => hand(Script);

    /// <summary>Every thing of the scene to carry, in the order they wait at the start.</summary>
    protected IReadOnlyList<SceneObject> Things { get; }

    public Button NextButton => H.AnyObject(SceneKit.NextButtonName)!.Require<Button>();

    public static string LayerOf(SceneObject o) => o.Require<Sprite>().SortingLayer;
}
