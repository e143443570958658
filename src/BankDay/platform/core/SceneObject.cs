using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// A node of a scene: name, tag, active flag, ordered children and a local transform
/// (position in parent units, euler angles in degrees with z anticlockwise, scale).
/// World matrices are recomputed lazily: changing a node marks it and its subtree dirty.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;
    private bool activeSelf = true;

    public SceneObject(string name) => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];

    /// <summary>The engine whose loaded scene holds this object; null while detached.</summary>
    public Engine? Engine { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public bool PersistsAcrossLoads { get; internal set; }

    /// <summary>True when this object's root was kept across scene loads.</summary>
    public bool PersistsAcrossLoadsInChain() => Parent is null ? PersistsAcrossLoads : Parent.PersistsAcrossLoadsInChain();

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);
    public void SetActive(bool active) => activeSelf = active;

    // ---- transform ----

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => localEuler; set { localEuler = value; MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Local to world. Row-vector convention: scale, then rotation, then translation, then the parent.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                world = LocalMatrix() * (Parent is null ? Matrix4x4.Identity : Parent.WorldMatrix);
                worldDirty = false;
            }
            return ref world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Inverse(Parent.WorldMatrix));
    }

    /// <summary>World picture-plane angle in degrees, anticlockwise (sum of the chain's z angles).</summary>
    public float WorldAngleZ => localEuler.Z + (Parent?.WorldAngleZ ?? 0f);

    /// <summary>Approximate world scale (product of the chain's local scales).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// The world transform once everything in the chain now scaled to nothing has grown to full
    /// size: where a button waiting to pop in, or a popup not yet opened, will be drawn.
    /// </summary>
    public Matrix4x4 GrownWorldMatrix()
    {
        var local = LocalMatrix(GrownScale(localScale));
        return Parent is null ? local : local * Parent.GrownWorldMatrix();
    }

    /// <summary>A scale of (nearly) nothing read as full size; any other scale as it is.</summary>
    public static Vector3 GrownScale(Vector3 scale) =>
        MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) < NothingScale ? Vector3.One : scale;

    // Well below the smallest real scale: a world-space canvas of pixel-sized units stands at 0.005.
    private const float NothingScale = 1e-3f;

    private Matrix4x4 LocalMatrix() => LocalMatrix(localScale);

    private Matrix4x4 LocalMatrix(Vector3 scale)
    {
        const float deg = MathF.PI / 180f;
        return Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromYawPitchRoll(localEuler.Y * deg, localEuler.X * deg, localEuler.Z * deg)
            * Matrix4x4.CreateTranslation(localPosition);
    }

    private static Matrix4x4 Inverse(in Matrix4x4 m) =>
        Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    // ---- hierarchy ----

    /// <summary>
    /// Re-parents at once, keeping the world position, rotation and scale (placements rely on it).
    /// A null parent makes this a root of its scene.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"{Name} cannot become a child of {parent?.Name}");
        var worldPos = Position;
        var worldAngle = WorldAngleZ;
        var worldScale = LossyScale;
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            SetEngine(parent.Engine);
        }
        else Engine?.AddRoot(this);
        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            localEuler = localEuler with { Z = worldAngle - (parent?.WorldAngleZ ?? 0f) };
            worldDirty = true;
            Position = worldPos;
        }
        MarkDirtyForce();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private void MarkDirtyForce()
    {
        worldDirty = false;
        MarkDirty();
    }

    /// <summary>Adds a child at the end of the children, keeping its local transform.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Creates a child object with the given local position.</summary>
    public SceneObject Child(string name, float x = 0, float y = 0)
    {
        var c = new SceneObject(name) { localPosition = new Vector3(x, y, 0) };
        return Add(c);
    }

    private void Detach()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else Engine?.RemoveRoot(this);
        Parent = null;
    }

    internal void DetachForDestroy() => Detach();

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    /// <summary>Path of names from the root, separated by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Depth-first search of the subtree (this object included) by name.</summary>
    public SceneObject? FindInChildren(string name)
    {
        if (Name == name) return this;
        foreach (var c in children)
            if (c.FindInChildren(name) is { } hit) return hit;
        return null;
    }

    /// <summary>Joins (or leaves) an engine with the whole subtree. Behaviours wake once all of it
    /// is registered, so an Awake that adds components or children changes nothing mid-walk.</summary>
    internal void SetEngine(Engine? engine)
    {
        if (Engine == engine) return;
        engine?.BeginAttach();
        try { Join(engine); }
        finally { engine?.EndAttach(); }
    }

    private void Join(Engine? engine)
    {
        if (Engine == engine) return;
        Engine = engine;
        foreach (var comp in components)
            engine?.Register(comp);
        foreach (var c in children) c.Join(engine);
    }

    // ---- components ----

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null) throw new InvalidOperationException("component already attached");
        component.Owner = this;
        components.Add(component);
        component.OnAttached();
        Engine?.Register(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>Every component of type T in the subtree, depth-first, hidden objects included.</summary>
    public void GetInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in children) child.GetInChildren(into);
    }

    public List<T> GetAllInChildren<T>() where T : class
    {
        var list = new List<T>();
        GetInChildren(list);
        return list;
    }

    internal void RemoveComponentsForDestroy() => components.Clear();

    internal void RemoveComponentForDestroy(Component c) => components.Remove(c);

    // ---- copies ----

    /// <summary>
    /// A deep copy of this object, its children and their components, detached. A component's
    /// reference to an object inside the copied tree (a field's placeholder, a toggle's checkmark)
    /// points at that object's copy.
    /// </summary>
    public SceneObject Copy()
    {
        var copies = new Dictionary<SceneObject, SceneObject>();
        var copy = CopyTree(copies);
        foreach (var made in copies.Values)
            foreach (var comp in made.components) comp.OnCopied(copies);
        return copy;
    }

    private SceneObject CopyTree(Dictionary<SceneObject, SceneObject> copies)
    {
        var copy = new SceneObject(Name)
        {
            Tag = Tag,
            activeSelf = activeSelf,
            localPosition = localPosition,
            localEuler = localEuler,
            localScale = localScale,
        };
        copies[this] = copy;
        foreach (var comp in components)
        {
            var cc = comp.CloneDetached();
            cc.Owner = copy;
            copy.components.Add(cc);
            cc.OnAttached();
        }
        foreach (var child in children)
        {
            var cc = child.CopyTree(copies);
            cc.Parent = copy;
            copy.children.Add(cc);
        }
        return copy;
    }

    public override string ToString() => Path;
}
