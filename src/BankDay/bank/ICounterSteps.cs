using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// What the counter and the vault do between the bank's forms: the documents on the counter, the
/// pen, the stamp, the vault's lock and the banknotes. <see cref="BankScript"/> calls these at the
/// points where a service leaves its forms; each runs on the bank's frame, and the one that ends a
/// step clears <c>stop</c> when the child may act again.
/// </summary>
public interface ICounterSteps
{
    /// <summary>The bill customer stands at the counter; <c>money</c> and <c>rand</c> hold the bill amount.</summary>
    void BillOnCounter();

    /// <summary>The cheque form is filled in, or the bill popup is open: the pen comes in to sign.</summary>
    void PenComesIn();

    /// <summary>The account opening, deposit or cheque popup has just been closed (name and account number already stored).</summary>
    void FormClosed();

    /// <summary>The view has arrived at the vault (the screen fading in).</summary>
    void ArrivedAtVault();

    /// <summary>The view is back at the counter after the vault (the screen fading in).</summary>
    void BackAtCounter();

    /// <summary>While the finger carries an object that has moved: starts its placement and returns true when it is over its target.</summary>
    bool TryPlace(SceneObject held);
}
