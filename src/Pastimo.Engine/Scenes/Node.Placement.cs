namespace Pastimo.Engine.Scenes;

// Placement. y points up, angles are degrees counter-clockwise. Under an overlay, world coordinates are logical screen pixels.
public sealed partial class Node
{
    private static readonly Vector2 Half = new(0.5f);

    private Rect _localRect;
    private Matrix3x2 _localToWorld;
    private bool _isStale = true;

    /// <summary>The bottom-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Half;

    /// <summary>The top-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Half;

    /// <summary>The point of its own rectangle at which the node is placed, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Half;

    /// <summary>The pivot's distance from its anchored place.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>The size beyond the span of the anchors; with both anchors in one point, simply the size.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (field != value)
            {
                Change(ref field, value);
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    public float Rotation { get; set => Change(ref field, value); }
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>The distance behind the parent. Among world graphics of one layer and order, deeper ones are drawn first.</summary>
    public float Depth { get; set => Change(ref field, value); }

    /// <summary>The pivot's place relative to the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Offset;
        set => Offset = value - AnchorPoint;
    }

    /// <summary>The pivot's place in the world.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The node's rectangle around its pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            Refresh();
            return _localRect;
        }
    }

    /// <summary>The rectangle between the world places of two opposite corners; exact unless the node is turned.</summary>
    public Rect WorldRect => Rect.Between(ToWorld(LocalRect.Min), ToWorld(LocalRect.Max));

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    private Rect ParentRect => Parent?.LocalRect ?? default;

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Whether the node's rectangle covers a world point. A node scaled to nothing covers none.</summary>
    public bool Covers(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) && LocalRect.Contains(Vector2.Transform(worldPoint, inverse));

    private void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            Moved();
        }
    }

    private void Moved()
    {
        Runtime?.Invalidate();
        if (!_isStale)
        {
            _isStale = true;
            foreach (var child in _children)
            {
                child.Moved();
            }
        }
    }

    private void Refresh()
    {
        if (!_isStale)
        {
            return;
        }

        var size = (ParentRect.Size * (AnchorMax - AnchorMin)) + Size;
        _localRect = new Rect(-size * Pivot, size);
        var local = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        local.Translation = LocalPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _isStale = false;
    }
}
