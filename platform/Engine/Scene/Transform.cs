using System.Numerics;

namespace CritterCurls.Engine.Scene;

/// <summary>
/// Where a scene object is: a node of the transform tree with local position (z is depth), rotation about the
/// view axis and scale (x may be negative). World values are derived through the parents and cached.
/// </summary>
public sealed class Transform
{
    // most nodes are leaves (a lock, a part's picture): their list is made with their first child
    private List<Transform>? _children;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    /// <summary>Who is told of a change of the world matrix: one watcher, or a group of them.</summary>
    private IWorldWatcher? _watcher;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? [];

    public int ChildCount => _children?.Count ?? 0;

    public Transform GetChild(int index) => (_children ?? throw new ArgumentOutOfRangeException(nameof(index)))[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent is null ? local : local * Parent.WorldMatrix;
                _worldDirty = false;
            }

            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, InverseOf(Parent.WorldMatrix));
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, Parent.Rotation);
        set => LocalRotation = Parent is null
            ? value
            : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation)));
    }

    /// <summary>The world scale, taken per axis through the parents (exact while rotations are about z only).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Local rotation about z in degrees, 0 to 360.</summary>
    public float LocalAngle
    {
        get => AngleOf(_localRotation);
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>World rotation about z in degrees, 0 to 360.</summary>
    public float Angle => AngleOf(Rotation);

    /// <summary>The local y axis in world space, normalised.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, WorldMatrix));

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (null: to the root). With <paramref name="keepWorld"/> the
    /// world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        if (parent is not null && parent.SceneObject.Engine != SceneObject.Engine)
        {
            throw new InvalidOperationException($"'{Name}' and '{parent.Name}' belong to different engines.");
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        Parent?._children!.Remove(this);
        SceneObject.Engine.OnReparented(SceneObject, Parent, parent);
        Parent = parent;
        if (parent is not null)
        {
            (parent._children ??= new List<Transform>()).Add(this);
        }

        if (keepWorld)
        {
            _localPosition = parent is null ? position : Vector3.Transform(position, InverseOf(parent.WorldMatrix));
            _localRotation = parent is null
                ? rotation
                : Quaternion.Normalize(Quaternion.Concatenate(rotation, Quaternion.Inverse(parent.Rotation)));
            _localScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }

        MarkDirty();
        SceneObject.RefreshActiveInHierarchy();
    }

    /// <summary>Finds a descendant by a path of names separated by '/', such as "Head/Hat".</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < node.ChildCount; i++)
            {
                if (node._children![i].Name == name)
                {
                    next = node._children[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>The path of names from the root, such as "Game/Salon/Clock".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// Tells <paramref name="watcher"/> of every change of the world matrix after it was last read: a watcher that
    /// reads the matrix on each notice hears of every change.
    /// </summary>
    internal void Watch(IWorldWatcher watcher) =>
        _watcher = _watcher switch
        {
            null => watcher,
            WatcherGroup group => group.With(watcher),
            var one => new WatcherGroup().With(one).With(watcher),
        };

    internal void Unwatch(IWorldWatcher watcher)
    {
        if (ReferenceEquals(_watcher, watcher))
        {
            _watcher = null;
        }
        else if (_watcher is WatcherGroup group)
        {
            _watcher = group.Without(watcher);
        }
    }

    internal void DetachForDestroy()
    {
        Parent?._children!.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        if (_worldDirty)
        {
            // a dirty node's subtree is dirty already: a child is only ever cleaned after its parent
            return;
        }

        _worldDirty = true;
        _watcher?.WorldChanged();
        for (var i = 0; i < ChildCount; i++)
        {
            _children![i].MarkDirty();
        }
    }

    /// <summary>The watchers of a transform that has more than one (two renderers on one object).</summary>
    private sealed class WatcherGroup : IWorldWatcher
    {
        private readonly List<IWorldWatcher> _watchers = new();

        public WatcherGroup With(IWorldWatcher watcher)
        {
            _watchers.Add(watcher);
            return this;
        }

        /// <summary>The group without <paramref name="watcher"/>, or the one watcher left.</summary>
        public IWorldWatcher Without(IWorldWatcher watcher)
        {
            _watchers.Remove(watcher);
            return _watchers.Count == 1 ? _watchers[0] : this;
        }

        public void WorldChanged()
        {
            foreach (var watcher in _watchers)
            {
                watcher.WorldChanged();
            }
        }
    }

    private static float AngleOf(Quaternion q)
    {
        var degrees = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static Matrix4x4 InverseOf(Matrix4x4 m) =>
        Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? a.X : a.X / b.X, b.Y == 0f ? a.Y : a.Y / b.Y, b.Z == 0f ? a.Z : a.Z / b.Z);
}
