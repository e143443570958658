using System.Numerics;

namespace BankDay.Bank;

/// <summary>
/// One thing a touch in the bank may do: <see cref="Applies"/> reads its object, its flag and (for
/// most) whether the touch at the world point hits the object; <see cref="Effect"/> does the step.
/// </summary>
public readonly record struct TouchCandidate(string Name, Func<Vector3, bool> Applies, Action Effect);
