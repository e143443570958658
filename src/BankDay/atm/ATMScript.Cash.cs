using System.Globalization;
using System.Numerics;
using BankDay.Activities;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Atm;

/// <summary>The ATM's moving parts: the card coming out, the notes issued, the receipts printed, and the way back to the hall.</summary>
public sealed partial class ATMScript
{
    /// <summary>
    /// The card comes back out of the slot and returns to its rest place, then the visit goes on as
    /// the ending says. The dispenser's mask stays on only for fast cash.
    /// </summary>
    public void ReturnCard(CardEnding ending, bool keepMoneyMask = false)
    {
        card.SetActive(true);
        cardSpriteMask.SetActive(true);
        Engine.Tweens.Move(card, cardSlot.Position, GameManager.gameSpeed + 0.1f).OnComplete(() =>
        {
            cardSpriteMask.SetActive(false);
            if (!keepMoneyMask) moneySpriteMask.SetActive(false);
            Engine.Tweens.Scale(card, 1f, GameManager.gameSpeed + 0.5f);
            Engine.Tweens.Move(card, cardPosition, 1f).OnComplete(() => CardOut(ending));
        });
    }

    private void CardOut(CardEnding ending)
    {
        switch (ending)
        {
            case CardEnding.Reinsert:
                cardInserted = true;
                Attention.Switch(card, true);
                Hand.stop = false;
                break;
            case CardEnding.Issue:
                StartRoutine(GenerateMoney());
                break;
            case CardEnding.NextButton:
                cardInserted = true;
                Attention.Switch(card, true);
                Engine.Tweens.Scale(nextButton, 1f, GameManager.gameSpeed).OnComplete(() =>
                {
                    nextButton.Require<Button>().Interactable = true;
                    Attention.Switch(nextButton, true);
                });
                buttonActive = true;
                Hand.stop = false;
                break;
            case CardEnding.Leave:
                ATMPopUp.SetActive(false);
                StartRoutine(GoBackToBank());
                break;
        }
    }

    /// <summary>The pause before each note; then the next note, or the end of issuing.</summary>
    public IEnumerator<Wait> GenerateMoney()
    {
        yield return Wait.Seconds(NotePause);
        if (!generateCash) yield break;
        Engine.Log.Line("in");
        GenerateNotes();
    }

    /// <summary>Issues the largest note that still fits into what is left, or ends issuing when nothing is left.</summary>
    public void GenerateNotes()
    {
        while (true)
        {
            if (amount == 0) { EndIssuing(); return; }
            if (index >= cash.Count)
            {
                // No note is small enough for the rest: the machine pays what it can rather than jam.
                Engine.Log.Line($"No note fits the {amount.ToString(CultureInfo.InvariantCulture)} left to pay out");
                EndIssuing();
                return;
            }
            if (cash[index] <= amount && cash[index] > 0)
            {
                IssueNote(index);
                return;
            }
            index++;
        }
    }

    // A note always slides out from behind the dispenser's slit: with the mask down (after another
    // amount) it would be seen over the screen before it leaves the machine.
    private void IssueNote(int i)
    {
        moneySpriteMask.SetActive(true);
        var template = arrayOfGeneratedNotes[i];
        var note = Engine.Instantiate(template, template.Parent);
        note.Position = template.Position;
        note.LocalEulerAngles = Vector3.Zero;
        note.LocalScale = NoteScale;
        note.SetActive(true);
        notes.Add(note);
        if (!doOnce && moneyWithdrawalSound is not null)
        {
            SoundManager.instance?.PlayLoop(moneyWithdrawalSound);
            doOnce = true;
        }
        var tray = cashCollider.Position;
        Engine.Tweens.Move(note, new Vector3(tray.X, tray.Y - dist, 0), NoteFlight).OnComplete(() =>
        {
            note.SetParent(cashCollider);
            amount -= cash[i];
            dist += NoteSpacing;
            Engine.Log.Line(cash[i].ToString(CultureInfo.InvariantCulture) + " Note Generated");
            Engine.Log.Line(amount.ToString(CultureInfo.InvariantCulture));
            StartRoutine(GenerateMoney());
        });
    }

    private void EndIssuing()
    {
        generateCash = false;
        takeMoney = true;
        Attention.Switch(cashCollider, true);
        SoundManager.instance?.StopLoop();
        doOnce = false;
        index = 0;
        Hand.stop = false;
    }

    /// <summary>Prints a receipt for <paramref name="sum"/>: a copy of the template slides out of the printer behind its mask.</summary>
    public void PrintReceipt(int sum, bool withdrawal)
    {
        var slip = Engine.Instantiate(receipt, receipt.Parent);
        slip.Position = receipt.Position;
        slip.LocalEulerAngles = Vector3.Zero;
        slip.SetActive(true);
        slip.LocalScale = ReceiptScale;
        instantiatedReceipt = slip;
        receiptSpriteMask.SetActive(true);
        Engine.Log.Line(sum.ToString(CultureInfo.InvariantCulture));
        Label(slip.GetChild(0).GetChild(0)).Text = Dollars(sum);
        Play(receiptSound);
        Engine.Tweens.Move(slip, ReceiptRest, GameManager.gameSpeed).OnComplete(() =>
        {
            receiptSpriteMask.SetActive(false);
            Attention.Switch(slip, true);
            takeReceipt = true;
            if (withdrawal) cashWithdrawn = true;
            Hand.stop = false;
        });
    }

    // ---- leaving ----

    /// <summary>A second after the withdrawal's receipt was taken: the customer leaves the ATM.</summary>
    public void Withdrawn()
    {
        ATMPopUp.SetActive(false);
        StartRoutine(GoBackToBank());
    }

    /// <summary>The Next button after a cancelled transaction: the machine closes and the customer leaves.</summary>
    public void NextButtonPressed()
    {
        ATMPopUp.SetActive(false);
        Engine.Tweens.Scale(nextButton, 0f, GameManager.gameSpeed).OnComplete(() => StartRoutine(GoBackToBank()));
        nextButton.Require<Button>().Interactable = false;
        Attention.Switch(nextButton, false);
    }

    private void HideNextButton()
    {
        nextButton.Require<Button>().Interactable = false;
        Attention.Switch(nextButton, false);
        Engine.Tweens.Scale(nextButton, 0f, GameManager.gameSpeed);
    }

    /// <summary>A fade back to the hall, where the bank takes over again and brings the customer out.</summary>
    public IEnumerator<Wait> GoBackToBank()
    {
        yield return Wait.Seconds(1f);
        var fader = ScreenFader.instance;
        if (fader is not null)
        {
            fader.FadingDirection = 1;
            yield return Wait.RealSeconds(fader.FadingSpeed);
        }
        MoveTo(Hall, () =>
        {
            if (fader is not null) fader.FadingDirection = -1;
            if (Owner.Get<BankScript>() is { } bank)
            {
                bank.Enabled = true;
                bank.EnterBank();
            }
            Enabled = false;
        });
    }

    /// <summary>The end-of-activity celebration: end sound, end particles and a cheer. The scene's
    /// completion after the ATM is the bank's, so nothing in the visit calls it.</summary>
    public void TaskComplete() => CompletionSequence.Celebrate(Engine, endSound, endPS);
}
