using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Tests.Shell;

/// <summary>
/// The game keeps some state in public statics, one copy per process. Every new game must find each
/// of them at its starting value, whatever the last game left there; a static that is added and not
/// reset when a game is created fails here.
/// </summary>
public class ProcessWideStateTests
{
    private static readonly Assembly Game = typeof(BankDayGame).Assembly;

    private static List<MemberInfo> MutableStatics() => Game.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsInitOnly && !f.IsLiteral).Cast<MemberInfo>()
            .Concat(t.GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.SetMethod is { IsPublic: true } && p.GetMethod is not null)))
        .ToList();

    [Fact]
    public void Every_public_mutable_static_is_back_at_its_starting_value_when_a_new_game_is_created()
    {
        NewGame();
        var statics = MutableStatics();
        var start = statics.ToDictionary(m => m, Get);

        foreach (var m in statics) Set(m, Other(Type(m), start[m]));
        Assert.All(statics, m => Assert.False(Same(start[m], Get(m)), $"{Name(m)} could not be changed"));
        NewGame();

        Assert.All(statics, m => Assert.True(Same(start[m], Get(m)), $"{Name(m)} is {Get(m) ?? "null"} in a new game, not {start[m] ?? "null"}"));
        Assert.Contains(statics, m => Name(m) == "GameManager.showAds");
        Assert.Contains(statics, m => Name(m) == "SoundManager.instance");
    }

    private static void NewGame() => new Harness.GameHarness("Empty", registry: new SceneRegistry().Register("Empty", _ => { }));

    private static string Name(MemberInfo m) => $"{m.DeclaringType!.Name}.{m.Name}";

    private static Type Type(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    private static object? Get(MemberInfo m) => m is FieldInfo f ? f.GetValue(null) : ((PropertyInfo)m).GetValue(null);

    private static void Set(MemberInfo m, object? value)
    {
        if (m is FieldInfo f) f.SetValue(null, value);
        else ((PropertyInfo)m).SetValue(null, value);
    }

    // Objects by identity (a new game must not keep the last game's sound player), values by value.
    private static bool Same(object? a, object? b) =>
        a is null || b is null || a.GetType().IsValueType || a is string ? Equals(a, b) : ReferenceEquals(a, b);

    // A value of the type unlike the one given: what a game in progress might have left behind.
    private static object? Other(Type type, object? value)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t == typeof(bool)) return !(bool)value!;
        if (t == typeof(string)) return value + "?";
        if (t.IsEnum)
        {
            var values = Enum.GetValues(t);
            return values.Length > 1 && Equals(values.GetValue(0), value) ? values.GetValue(1) : values.GetValue(0);
        }
        if (t.IsPrimitive) return Convert.ChangeType(Convert.ToDouble(value ?? 0) + 7, t);
        if (value is not null) return null;
        if (typeof(Delegate).IsAssignableFrom(t))
        {
            var invoke = t.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(t, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        return RuntimeHelpers.GetUninitializedObject(t);
    }
}
