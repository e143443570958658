using System.Numerics;
using BankDay.Bank;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Bank;

/// <summary>
/// Plays the counter and the vault as a child would. The autoplayer brings the customer in and fills
/// the form (it asks for the service the account's digits name), and hands the pointer back at the
/// moment the counter takes over; from there the test taps, drags and turns itself.
/// </summary>
internal sealed class CounterPlay
{
    public enum Service { AccountOpening, Deposit, Cheque, Bill, BalanceInquiry }

    public CounterPlay(Service service, int balance = 1000, int seed = 1, bool online = false)
    {
        H = new GameHarness(SceneNames.Bank, seed, online: online);
        if (service == Service.AccountOpening)
        {
            GameManager.balanceInAccount = balance;
            return;
        }
        GameManager.accountOpened = true;
        GameManager.balanceInAccount = balance;
        GameManager.username = "Rosa Bloom";
        // The autoplayer serves the service the digits of the account add up to (modulo 6).
        GameManager.accountNumber = "00000000000000" + (int)service;
    }

    public GameHarness H { get; }
    public BankScript Bank => H.Engine.MainCamera!.Owner.Require<BankScript>();
    public Camera Camera => H.Camera;

    /// <summary>The autoplayer plays until <paramref name="counterTakesOver"/>, then the test has the pointer.</summary>
    public CounterPlay AutoplayUntil(Func<BankScript, bool> counterTakesOver, string what, float maxSeconds = 90)
    {
        H.HandOverTo(BankDayGame.CreateAutoplayer());
        H.StepUntil(() => H.Engine.MainCamera?.Owner.Get<BankScript>() is { } b && counterTakesOver(b), maxSeconds, what);
        H.TakeBack();
        H.Step();
        return this;
    }

    /// <summary>The pen has come in and waits to be picked up.</summary>
    public CounterPlay UntilThePenWaits() =>
        AutoplayUntil(b => b.pen is { ActiveInHierarchy: true } && b.signArea is not null && !b.Hand.stop, "the pen waiting");

    public bool HomeAndReplayPressable =>
        ShellPlay.Pressable(H, BankScene.HomeButtonName) && ShellPlay.Pressable(H, BankScene.ReplayButtonName);

    /// <summary>The last step was taken just now: the completion comes a second later, then the home and replay buttons.</summary>
    public CounterPlay CompletesASecondLater()
    {
        H.Wait(0.9f);
        Assert.DoesNotContain(SoundLibrary.ActivityComplete.Name, H.Played);
        H.StepUntil(() => H.Played.Contains(SoundLibrary.ActivityComplete.Name), 0.2f, "the completion");
        H.StepUntil(() => HomeAndReplayPressable, 4, "the home and replay buttons");
        return this;
    }

    /// <summary>Every note laid on <paramref name="paper"/>, in the order laid.</summary>
    public static List<SceneObject> NotesOn(SceneObject paper) =>
        paper.Children.Where(c => c.Name.StartsWith("Banknote ", StringComparison.Ordinal)).ToList();

    public static int Sum(IEnumerable<SceneObject> notes) => notes.Sum(n => int.Parse(n.Name["Banknote ".Length..]));

    /// <summary>A finger put on the rim of the dial or handle and going round it <paramref name="frames"/>
    /// frames, clockwise or not, 5 degrees a frame; lifted at the end.</summary>
    public CounterPlay TurnRound(SceneObject control, bool clockwise, int frames = 100)
    {
        var centre = H.ToScreen(control.Position);
        var angle = 20f;
        Vector2 At(float degrees) => centre + 60 * new Vector2(MathF.Cos(degrees * MathF.PI / 180), -MathF.Sin(degrees * MathF.PI / 180));
        H.PressScreen(At(angle)).Step();
        for (var i = 0; i < frames; i++)
        {
            angle += clockwise ? -5 : 5;
            H.MoveScreen(At(angle)).Step();
        }
        H.ReleaseScreen(At(angle)).Step();
        return this;
    }

    public static bool Offered(SceneObject control) => control.Require<PointerShape>().Enabled;

    /// <summary>Waits for the fade through to the other end of the hall (the vault at x 28.8, the counter at x 14.285).</summary>
    public CounterPlay UntilTheViewIsAt(float x) =>
        Then(() => H.StepUntil(() => MathF.Abs(H.Engine.MainCamera!.Owner.Position.X - x) < 0.01f && H.Engine.Tweens.Running.All(t => t.Target != H.Engine.MainCamera.Owner), 10, $"the view at x {x}"));

    /// <summary>Unlocks the vault: the dial, then the handle, clockwise.</summary>
    public CounterPlay Unlock()
    {
        TurnRound(Bank.vaultDial!, clockwise: true);
        TurnRound(Bank.vaultHandle!, clockwise: true);
        return this;
    }

    /// <summary>Locks it again once the door is shut: the handle, then the dial, anticlockwise.</summary>
    public CounterPlay Lock()
    {
        TurnRound(Bank.vaultHandle!, clockwise: false);
        TurnRound(Bank.vaultDial!, clockwise: false);
        return this;
    }

    public CounterPlay Then(Action step)
    {
        step();
        return this;
    }

    /// <summary>Drags the pen by its body so that its nib ends at <paramref name="nibAt"/>, and lets go there.</summary>
    public CounterPlay DragPenNibTo(Vector3 nibAt, bool release = true)
    {
        var pen = Bank.pen!;
        H.DragTo(pen, nibAt - (pen.GetChild(0).Position - pen.Position));
        if (release) H.Release().Step();
        return this;
    }

    /// <summary>Carries a thing onto the middle of <paramref name="target"/> and lets go.</summary>
    public CounterPlay Carry(SceneObject thing, SceneObject target)
    {
        H.DragOnto(thing, target);
        H.Release().Step();
        return this;
    }

    public static int TurnCount => handleRotation.count;
}
