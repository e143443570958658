using System.Numerics;
using BankDay.Atm;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// How --autoplay serves the bank's customer, through the taps, drags and typing a child would do.
/// Before any account exists it opens one and plays the hall again; then it chooses a service (by the
/// account number, so by the seed), fills the form with right answers and goes home. Every move is
/// read from what the scene shows, so it can take over half-way, even from a form full of scribbles.
/// </summary>
public static class BankAutoplay
{
    private const int Services = 6;
    private const int AtmChoice = 5;

    public static IEnumerable<AutoStep> Play(Engine engine)
    {
        var bank = engine.MainCamera!.Owner.Require<BankScript>();
        var openingAccount = !GameManager.accountOpened;
        yield return AutoStep.Frames(30);
        while (!AutoplayKit.Pressable(engine, BankScene.HomeButtonName))
        {
            yield return AutoStep.Run(AutoplayKit.ClearPopups(engine));
            yield return AutoStep.Run(NextMove(engine, bank));
            yield return AutoStep.Frames(6);
        }
        // A new account is best shown off by a second visit; after that, home.
        yield return AutoStep.Run(AutoplayKit.TapWhenPressable(engine, openingAccount && GameManager.accountOpened ? BankScene.ReplayButtonName : BankScene.HomeButtonName));
    }

    private static IEnumerable<AutoStep> NextMove(Engine engine, BankScript bank)
    {
        if (bank.Owner.Get<ATMScript>() is { Enabled: true }) return ATMAutoplay.Visit(engine);
        if (bank.optionPopUp.ActiveInHierarchy) return Tap(engine, engine.Find(Choice() == AtmChoice ? OptionPopUpLayout.AtmName : OptionPopUpLayout.CounterName));
        if (bank.selectionPopUp.ActiveInHierarchy) return ChooseService(engine, bank);
        if (bank.errorPopUp.ActiveInHierarchy) return Tap(engine, engine.Find(ErrorPopUpLayout.OkName));
        if (bank.closeButton.ActiveInHierarchy) return Tap(engine, bank.closeButton);
        if (CounterAutoplay.NextMove(engine, bank) is { } counterMove) return counterMove;
        if (bank.textEntered.Count == 0) return Wait();
        var popup = bank.transactionPopUp[bank.transactionIndex];
        return popup.Name switch
        {
            BankScript.AccountOpeningPopUp when popup.ActiveInHierarchy => FillAccountOpening(engine, popup),
            BankScript.DepositPopUp when popup.ActiveInHierarchy => FillDeposit(engine, popup),
            BankScript.WithdrawChequePopUp when popup.ActiveInHierarchy => TurnPages(engine, popup),
            BankScript.WithdrawChequePopUp when bank.chequeBookObject.ActiveInHierarchy => FillCheque(engine, bank),
            BankScript.BalanceInquiryPopUp when popup.ActiveInHierarchy => FillInquiry(engine, popup),
            _ => Wait(),
        };
    }

    private static IEnumerable<AutoStep> Wait()
    {
        yield return AutoStep.Frames(10);
    }

    // The service asked for: the first visit opens the account; later ones follow the account's digits.
    private static int Choice()
    {
        if (!GameManager.accountOpened) return 0;
        var sum = 0;
        foreach (var c in GameManager.accountNumber) sum += c - '0';
        return sum % Services;
    }

    private static IEnumerable<AutoStep> ChooseService(Engine engine, BankScript bank)
    {
        var wanted = Math.Min(Choice(), AtmChoice - 1);
        var tile = bank.optionSet1.Concat(bank.optionSet2).FirstOrDefault(t => IndexOf(bank, t) == wanted && t.Require<Button>().Interactable)
            ?? bank.optionSet1[0];
        if (!tile.ActiveInHierarchy)
        {
            var arrow = bank.optionSet1.Contains(tile) ? bank.backArrow : bank.nextArrow;
            return Tap(engine, arrow);
        }
        return Tap(engine, tile);
    }

    // Tiles are made in the order of their popups.
    private static int IndexOf(BankScript bank, SceneObject tile) =>
        bank.optionSet1.Contains(tile) ? bank.optionSet1.IndexOf(tile) : bank.optionSet1.Count + bank.optionSet2.IndexOf(tile);

    private static IEnumerable<AutoStep> FillAccountOpening(Engine engine, SceneObject popup)
    {
        var look = Profile(engine);
        yield return AutoStep.Run(Write(engine, popup.GetChild(1), look?.FirstName ?? "Sam"));
        yield return AutoStep.Run(Write(engine, popup.GetChild(2), look?.LastName ?? "Sun"));
        yield return AutoStep.Run(WriteParts(engine, popup.GetChild(3), "12345", "1234567", "1"));
        yield return AutoStep.Run(WriteParts(engine, popup.GetChild(4), "7", "15", "1990"));
        var kinds = popup.GetChild(5);
        if (!kinds.GetChild(0).Require<Toggle>().IsOn && !kinds.GetChild(1).Require<Toggle>().IsOn)
            yield return AutoStep.Run(Tap(engine, kinds.GetChild(0)));
    }

    private static IEnumerable<AutoStep> FillDeposit(Engine engine, SceneObject popup)
    {
        var look = Profile(engine);
        var date = popup.GetChild(1);
        yield return AutoStep.Run(Write(engine, date.GetChild(0), "12"));
        yield return AutoStep.Run(Write(engine, date.GetChild(1), "24"));
        yield return AutoStep.Run(Write(engine, date.GetChild(2), "2026"));
        yield return AutoStep.Run(Write(engine, popup.GetChild(2), look?.FirstName ?? "Sam"));
        yield return AutoStep.Run(Write(engine, popup.GetChild(3), look?.LastName ?? "Sun"));
        yield return AutoStep.Run(Write(engine, popup.GetChild(4), "Toytown"));
        yield return AutoStep.Run(Write(engine, popup.GetChild(5), GameManager.accountNumber));
        yield return AutoStep.Run(Write(engine, popup.GetChild(6), "5551234"));
        yield return AutoStep.Run(Write(engine, popup.GetChild(7), "2500"));
    }

    // Each page is taken at its free edge and laid over to the left; then the cheque is asked for.
    private static IEnumerable<AutoStep> TurnPages(Engine engine, SceneObject popup)
    {
        var book = popup.Require<PageTurningBook>();
        if (book.AllTurned)
        {
            yield return AutoStep.Run(Tap(engine, engine.Find(ChequeLayout.WriteButtonName)));
            yield break;
        }
        var camera = engine.MainCamera!;
        var box = popup.Require<BoxCollider>().WorldBounds;
        var edge = camera.WorldToScreen(new Vector3(box.Max.X - 0.4f, box.Center.Y, 0));
        var far = camera.WorldToScreen(new Vector3(box.Min.X + 0.6f, box.Center.Y + 0.3f, 0));
        yield return AutoStep.Down(edge);
        yield return AutoStep.Frames(4);
        for (var i = 1; i <= 30; i++)
            yield return AutoStep.Move(Vector2.Lerp(edge, far, Easing.Apply(Ease.InOutSine, i / 30f)));
        yield return AutoStep.Up(far);
        yield return AutoStep.WaitUntil(() => !book.IsDragging);
        yield return AutoStep.Frames(30);
    }

    private static IEnumerable<AutoStep> FillCheque(Engine engine, BankScript bank)
    {
        var form = bank.chequeBookObject;
        yield return AutoStep.Run(WriteParts(engine, form.GetChild(0), "12", "24", "2026"));
        yield return AutoStep.Run(Write(engine, form.GetChild(1), bank.numberWords[bank.numberIndex]));
        yield return AutoStep.Run(Write(engine, form.GetChild(2), bank.number[bank.numberIndex]));
    }

    private static IEnumerable<AutoStep> FillInquiry(Engine engine, SceneObject popup)
    {
        var inquiry = popup.GetChild(0);
        if (!inquiry.ActiveInHierarchy) yield break;
        yield return AutoStep.Run(Write(engine, inquiry.GetChild(0), GameManager.username));
        yield return AutoStep.Run(Write(engine, inquiry.GetChild(1), GameManager.accountNumber));
        if (inquiry.GetChild(2).Require<Button>().Interactable)
            yield return AutoStep.Run(Tap(engine, inquiry.GetChild(2)));
    }

    // The three parts of a group at children 0, 2 and 4, or 0, 1 and 2 when nothing stands between them.
    private static IEnumerable<AutoStep> WriteParts(Engine engine, SceneObject group, string a, string b, string c)
    {
        var spaced = group.GetChild(1).Get<TextField>() is null;
        var parts = spaced ? new[] { 0, 2, 4 } : new[] { 0, 1, 2 };
        var values = new[] { a, b, c };
        for (var i = 0; i < 3; i++)
            yield return AutoStep.Run(Write(engine, group.GetChild(parts[i]), values[i]));
    }

    // A field already right, or locked, is left alone; any other is tapped, emptied and typed in.
    private static IEnumerable<AutoStep> Write(Engine engine, SceneObject input, string value)
    {
        var field = input.Require<TextField>();
        if (!field.Editable || field.Text == value) yield break;
        yield return AutoStep.Run(Tap(engine, input));
        yield return AutoStep.Type(new string('\b', field.Text.Length));
        yield return AutoStep.Frames(3);
        // A letter a little while, as a child copies.
        foreach (var ch in value)
        {
            yield return AutoStep.Type(ch.ToString());
            yield return AutoStep.Frames(2);
        }
        yield return AutoStep.Frames(6);
    }

    private static IEnumerable<AutoStep> Tap(Engine engine, SceneObject? target) => AutoplayKit.Tap(engine, target);

    private static Art.CustomerLook? Profile(Engine engine) =>
        engine.MainCamera!.Owner.Require<BankScript>().characterChoosen?.Get<CustomerProfile>()?.Look;
}
