namespace BankDay.Platform;

/// <summary>
/// The lists of components the engine drives, one per kind. A component that joins the scene is
/// added to the list of every kind its type belongs to; destroyed ones leave all lists at one point
/// of the frame (<see cref="Prune"/>), so a list never loses an entry while it is walked.
/// </summary>
internal sealed class ComponentKinds
{
    private readonly List<IKind> kinds = new();

    /// <summary>Starts keeping every component of type <typeparamref name="T"/>, in the order they joined.</summary>
    public List<T> Track<T>() where T : Component
    {
        var kind = new Kind<T>();
        kinds.Add(kind);
        return kind.Items;
    }

    public void Add(Component c)
    {
        for (var i = 0; i < kinds.Count; i++) kinds[i].TryAdd(c);
    }

    /// <summary>Drops every component removed from its object or whose object has been destroyed.</summary>
    public void Prune()
    {
        for (var i = 0; i < kinds.Count; i++) kinds[i].Prune();
    }

    private interface IKind
    {
        void TryAdd(Component c);
        void Prune();
    }

    private sealed class Kind<T> : IKind where T : Component
    {
        public readonly List<T> Items = new();

        public void TryAdd(Component c)
        {
            if (c is T item) Items.Add(item);
        }

        public void Prune() => Items.RemoveAll(static c => c.IsGone);
    }
}
