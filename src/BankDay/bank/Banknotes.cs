using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>
/// The notes the bank lays on its documents: the denominations, largest first, one template of
/// each, and <c>GenerateNotes</c>, the greedy split of an amount into notes stacked on a document.
/// With these denominations every multiple of 100 is made up exactly (a 1-2-5 series), so the
/// opening deposit, every deposit and bill from 1000 to 10000 and the cheque amounts all come out whole.
/// </summary>
public static class Banknotes
{
    public static IReadOnlyList<int> Denominations { get; } = Array.AsReadOnly(new[] { 5000, 2000, 1000, 500, 200, 100 });

    public const string TemplatesName = "Banknote Templates";

    // The fan: neighbouring notes turn this many degrees apart, and the whole fan spans at most the limit.
    private const float FanStep = 9f;
    private const float FanSpan = 44f;

    /// <summary>
    /// One note of each denomination, in the order of <see cref="Denominations"/>, under a hidden
    /// holder so they are never drawn themselves yet their pictures are ready before the first note is laid.
    /// Copies are drawn on <paramref name="layer"/>.
    /// </summary>
    public static List<SceneObject> Templates(Engine engine, string layer)
    {
        var holder = engine.Create(TemplatesName);
        var templates = new List<SceneObject>();
        foreach (var value in Denominations)
        {
            var note = holder.Child($"Banknote {value}");
            note.Add(new Sprite(CurrencyArt.Note(value)) { SortingLayer = layer });
            templates.Add(note);
        }
        holder.SetActive(false);
        return templates;
    }

    /// <summary>
    /// <c>GenerateNotes</c>: while <paramref name="money"/> is not 0, takes the denomination at
    /// <paramref name="index"/> when it fits, else moves on to the next smaller one. Each note taken is a copy of
    /// its template, laid at <paramref name="parent"/>'s position as its child, drawn at the order after
    /// <paramref name="highestSortingOrder"/> (which it then holds), so the first lies at one more than the
    /// order the caller set and each lies over the one before; the notes of one laying fan out a little.
    /// An amount the denominations cannot make up stops the laying when they run out: the rest stays in
    /// <paramref name="money"/>, one log line says so, and the scene goes on.
    /// </summary>
    public static void GenerateNotes(Engine engine, IReadOnlyList<int> cash, IReadOnlyList<SceneObject> templates, SceneObject parent,
        ref int index, ref int money, ref int highestSortingOrder)
    {
        var count = NotesFor(money, cash, index);
        var laid = 0;
        while (money != 0)
        {
            if (index >= cash.Count || index >= templates.Count)
            {
                engine.Log.Line($"Banknotes: no note makes up the last {money} on {parent.Name}");
                return;
            }
            if (money < cash[index])
            {
                index++;
                continue;
            }
            var note = engine.Instantiate(templates[index]);
            money -= cash[index];
            note.Position = parent.Position with { Z = 0 };
            note.SetParent(parent);
            note.LocalEulerAngles = new Vector3(0, 0, FanAngle(laid++, count));
            highestSortingOrder++;
            note.Require<Sprite>().SortingOrder = highestSortingOrder;
        }
    }

    /// <summary>How many notes the greedy split of <paramref name="money"/> lays, from <paramref name="index"/> on.</summary>
    public static int NotesFor(int money, IReadOnlyList<int> cash, int index)
    {
        var count = 0;
        for (var i = index; i < cash.Count && money > 0; i++)
        {
            if (cash[i] <= 0) break;
            count += money / cash[i];
            money %= cash[i];
        }
        return count;
    }

    // The k-th of n notes, anticlockwise positive: the first leans left, the last right, the middle one upright.
    private static float FanAngle(int k, int n)
    {
        if (n <= 1) return 0;
        var step = MathF.Min(FanStep, FanSpan / (n - 1));
        return step * ((n - 1) / 2f - k);
    }
}
