using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>
/// The counter and the vault between the bank's forms: the papers (<see cref="CounterPapers"/>), the
/// pen and the stamp (<see cref="SigningTools"/>) and the inside of the vault (<see cref="VaultRoom"/>).
/// Made with the bank's controller, it adds the twelve things a touch may do there to the
/// controller's candidates, in the order they are tested.
/// </summary>
public sealed class CounterSteps : ICounterSteps
{
    private readonly CounterPapers papers;
    private readonly SigningTools tools;
    private readonly VaultRoom vault;

    public CounterSteps(BankScript bank)
    {
        papers = new CounterPapers(bank);
        tools = new SigningTools(bank);
        vault = new VaultRoom(bank);
        bank.touchCandidates.AddRange(new[]
        {
            papers.TakeForm,
            papers.HandOverBankBook,
            papers.TakeDeposit,
            tools.LiftPen,
            papers.TakeCheque,
            vault.OpenDoor,
            vault.TakeBundle,
            vault.LiftDeposit,
            vault.CloseDoor,
            papers.HandOverCash,
            papers.TakeBill,
            tools.LiftStamp,
        });
    }

    public void BillOnCounter() => papers.BillOnCounter();

    public void PenComesIn() => tools.PenComesIn();

    public void FormClosed() => papers.FormClosed();

    public void ArrivedAtVault() => vault.Arrived();

    public void BackAtCounter() => papers.BackAtCounter();

    public bool TryPlace(SceneObject held) => tools.TryPlace(held) || vault.TryPlace(held);
}
