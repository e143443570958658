using System.Numerics;
using BankDay.Bank;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame at the counter and in the vault, in steady state: the pen waiting beside the
/// signed-for cheque, and carried to and fro short of the signing place; the vault with its dial
/// offered, the dial being turned round by the finger (its count kept from completing), and the
/// deposited bundle carried to and fro short of its shelf. The autoplayer serves the customer up to
/// each point; then the benchmark has the finger. The target is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class CounterFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Served counter = null!;
    private Served pen = null!;
    private Served vault = null!;
    private Served dial = null!;
    private Served bundle = null!;
    private Vector2 penFrom;
    private Vector2 dialCentre;
    private Vector2 bundleFrom;
    private int frame;

    // Services as the autoplayer picks them: by the digits of the account.
    private const string Deposit = "000000000000001";
    private const string Cheque = "000000000000002";

    [GlobalSetup]
    public void Setup()
    {
        counter = Serve(Cheque, b => PenWaiting(b));
        pen = Serve(Cheque, b => PenWaiting(b));
        penFrom = pen.Point(pen.Bank.pen!);
        pen.Input.Down(penFrom);
        for (var i = 0; i < 60; i++) CarryPen();
        if (pen.Bank.Hand.selectedItem != pen.Bank.pen) throw new InvalidOperationException("the pen should be in the finger");

        vault = Serve(Deposit, b => Offered(b.vaultDial));
        dial = Serve(Deposit, b => Offered(b.vaultDial));
        dialCentre = dial.Engine.MainCamera!.WorldToScreen(dial.Bank.vaultDial!.Position);
        dial.Input.Down(Round(0));
        for (var i = 0; i < 60; i++) TurnDial();
        if (!dial.Bank.vaultDial!.Require<handleRotation>().stop) throw new InvalidOperationException("the dial should be turning");

        bundle = Serve(Deposit, b => b.putMoney && !b.Hand.stop);
        bundleFrom = bundle.Point(bundle.Bank.moneyBunch1!);
        bundle.Input.Down(bundleFrom);
        for (var i = 0; i < 60; i++) CarryBundle();
        if (bundle.Bank.Hand.selectedItem != bundle.Bank.moneyBunch1) throw new InvalidOperationException("the bundle should be in the finger");
    }

    private static bool PenWaiting(BankScript b) => b.pen is { ActiveInHierarchy: true } && b.signArea is not null && !b.Hand.stop;

    private static bool Offered(SceneObject? control) => control?.Get<PointerShape>() is { Enabled: true };

    /// <summary>A bank served by the autoplayer until <paramref name="reached"/>; then its pointer is the benchmark's.</summary>
    private sealed class Served
    {
        public Engine Engine = null!;
        public EventInput Input = new();
        public BankScript Bank = null!;
        public Vector2 Point(SceneObject o) => AutoplayKit.TouchPoint(Engine, o);
    }

    private static Served Serve(string account, Func<BankScript, bool> reached)
    {
        var served = new Served();
        var pointer = new HandOver(BankDayGame.CreateAutoplayer());
        served.Engine = HeadlessGame.Boot(BankScene.Name, pointer);
        pointer.Player.Attach(served.Engine);
        GameManager.accountOpened = true;
        GameManager.accountNumber = account;
        GameManager.balanceInAccount = 5000;
        served.Bank = served.Engine.MainCamera!.Owner.Require<BankScript>();
        for (var i = 0; i < 120 * 60 && !reached(served.Bank); i++) served.Engine.Step(Step);
        if (!reached(served.Bank)) throw new InvalidOperationException("the autoplayer never reached the point to measure");
        pointer.Current = served.Input;
        for (var i = 0; i < 60; i++) served.Engine.Step(Step);
        return served;
    }

    private sealed class HandOver(Autoplayer player) : IInputSource
    {
        public readonly Autoplayer Player = player;
        public IInputSource Current = player;
        public InputState Sample(long frame) => Current.Sample(frame);
    }

    private void Frame(Engine engine)
    {
        engine.Step(Step);
        renderList.Build(engine);
    }

    // Up and to the left of where it waits, away from the signing place on the right.
    private void CarryPen()
    {
        pen.Input.Move(penFrom + new Vector2(frame % 2 == 0 ? -30 : 30, -60 - frame % 3 * 30));
        Frame(pen.Engine);
    }

    private Vector2 Round(float degrees) =>
        dialCentre + 50 * new Vector2(MathF.Cos(degrees * MathF.PI / 180), -MathF.Sin(degrees * MathF.PI / 180));

    // Clockwise, the way that counts, a little every frame; the count is kept from reaching the end.
    private void TurnDial()
    {
        handleRotation.resetcount();
        dial.Input.Move(Round(-5f * (frame % 72)));
        Frame(dial.Engine);
    }

    // Along the floor to the right, away from the shelf.
    private void CarryBundle()
    {
        bundle.Input.Move(bundleFrom + new Vector2(frame % 2 == 0 ? 20 : 60, -(frame % 3) * 15));
        Frame(bundle.Engine);
    }

    [Benchmark(Description = "counter frame, the pen waiting")]
    public void CounterFrame()
    {
        frame++;
        Frame(counter.Engine);
    }

    [Benchmark(Description = "counter frame, the pen carried")]
    public void PenFrame()
    {
        frame++;
        CarryPen();
    }

    [Benchmark(Description = "vault frame, the dial offered")]
    public void VaultFrame()
    {
        frame++;
        Frame(vault.Engine);
    }

    [Benchmark(Description = "vault frame, the dial turned")]
    public void DialFrame()
    {
        frame++;
        TurnDial();
    }

    [Benchmark(Description = "vault frame, the bundle carried")]
    public void BundleFrame()
    {
        frame++;
        CarryBundle();
    }
}
