namespace Pastimo.Engine.UI;

/// <summary>Slides a child that is longer than the node, by drag or by wheel. It goes with a <see cref="Mask"/>.</summary>
public sealed class ScrollView(Node content, Axis axis = Axis.Vertical) : Component, IDragHandler
{
    private const float WheelStep = 120;

    /// <summary>How far the content is moved from its start: the top, or the left.</summary>
    public float Distance
    {
        get;
        set
        {
            var along = (int)axis;
            var overhang = content.LocalRect.Size[along] - Node.LocalRect.Size[along];
            field = Math.Clamp(value, 0, Math.Max(0, overhang));
            content.LocalPosition = content.LocalPosition.WithElement(along, Forward * (field - (overhang / 2)));
        }
    }

    // Scrolling on moves the content up, or to the left.
    private int Forward => axis == Axis.Vertical ? 1 : -1;

    void IDragHandler.OnBeginDrag(Touch touch)
    {
    }

    void IDragHandler.OnDrag(Touch touch, Vector2 delta) => Distance += Forward * delta[(int)axis];

    void IDragHandler.OnEndDrag(Touch touch)
    {
    }

    internal void TurnWheel(float notches) => Distance -= notches * WheelStep;

    protected override void OnStart() => OnChildrenChanged();

    protected override void OnChildrenChanged() => Distance += 0;
}
