/*
 * Turns touches into presses, drags and clicks on interface nodes. A touch that begins is
 * hit-tested and remembered by finger as a press; later moves and the release go to that press,
 * whatever then lies under the finger. A press becomes a drag once it has moved far enough, and
 * from then on can no longer click. The wheel bypasses presses and goes to the nearest scroll view
 * at or above the node it hits.
 */
namespace Pastimo.Engine.UI;

/// <summary>Finds the interface element under each finger and tells it of presses, drags and clicks.</summary>
internal sealed class PointerRouter(Runtime runtime)
{
    private const float DragThreshold = 20;

    private readonly Dictionary<long, Press> _presses = [];

    public static bool IsPressable(Node element) => Handler<IClickHandler>(element) is { LooksPressable: true } && IsInteractable(element);

    public Node? HitTest(Vector2 point)
    {
        var overlays = runtime.Stage.Overlays;
        var isOnScreen = new Rect(Vector2.Zero, runtime.Host.Screen.Size).Contains(point);
        // Overlays are stored from back to front, so the walk runs backwards and the frontmost hit
        // wins.
        for (var index = overlays.Count - 1; isOnScreen && index >= 0; index--)
        {
            if (HitTest(overlays[index].Node, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    public void Route(IReadOnlyList<Touch> touches)
    {
        for (var index = 0; index < touches.Count; index++)
        {
            runtime.Log.Guard((Router: this, Touch: touches[index]), static call => call.Router.Route(call.Touch));
        }
    }

    public void Scroll(Vector2 point, float notches)
    {
        if (notches != 0)
        {
            InAncestors<ScrollView>(HitTest(point))?.TurnWheel(notches);
        }
    }

    private static Node? HitTest(Node node, Vector2 point)
    {
        // Either case shuts out the whole subtree. Without a mask, a child can be hit outside its
        // parent's rectangle.
        if (node.Get<Fader>() is { CatchesPointer: false } || (node.Get<Mask>() is not null && !node.Covers(point)))
        {
            return null;
        }

        for (var index = node.Children.Count - 1; index >= 0; index--)
        {
            // Later children are tried first, as lying in front. A nested overlay is skipped
            // because it has its own entry in the stage's list.
            if (node.Children[index] is { IsActive: true } child && child.Get<Overlay>() is null && HitTest(child, point) is { } hit)
            {
                return hit;
            }
        }

        return Handler<IPointerTarget>(node) is not null && node.Covers(point) ? node : null;
    }

    private static T? Handler<T>(Node node) where T : class
    {
        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is { IsRunning: true } and T handler)
            {
                return handler;
            }
        }

        return null;
    }

    private static T? InAncestors<T>(Node? node) where T : class => node is null ? null : Handler<T>(node) ?? InAncestors<T>(node.Parent);

    /// <summary>
    /// One switched-off fader on the node or any ancestor is enough to refuse input.
    /// </summary>
    private static bool IsInteractable(Node? node) =>
        node is null || (node.Get<Fader>() is not { IsInteractable: false } && IsInteractable(node.Parent));

    private void Route(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Begin(touch);
        }
        else if (touch.IsLifted && _presses.Remove(touch.FingerId, out var ended))
        {
            End(ended, touch);
        }
        else if (touch.Phase == TouchPhase.Moved && _presses.TryGetValue(touch.FingerId, out var press))
        {
            Move(press, touch);
        }
    }

    private void Begin(Touch touch)
    {
        var element = HitTest(touch.Position);
        // A press anywhere but on the focused field ends its editing, even when it hits nothing.
        if (runtime.Input.FocusedField is { } focused && focused.Node != element)
        {
            focused.EndEdit();
        }

        if (element is not null && IsInteractable(element))
        {
            // Kept even without a press handler, since an ancestor may still take the drag or the
            // element the click.
            var press = _presses[touch.FingerId] = new Press(element, Handler<IPressHandler>(element)) { Position = touch.Position };
            press.Handler?.OnPointerDown(touch);
        }
    }

    private void Move(Press press, Touch touch)
    {
        // The position stays at the starting point until a drag begins, so slow movement adds up.
        // From x = 100, a move to 115 does nothing; one to 125 begins the drag, whose first delta
        // is 25.
        if (press.Drag is null && Vector2.Distance(press.Position, touch.Position) > DragThreshold
            && InAncestors<IDragHandler>(press.Element) is { } drag)
        {
            press.Drag = drag;
            // The drag takes the finger over, so the pressed element gets its release now and none
            // when the finger lifts.
            press.Handler?.OnPointerUp(touch);
            drag.OnBeginDrag(touch);
        }

        if (press.Drag is Component { IsRunning: true })
        {
            press.Drag.OnDrag(touch, touch.Position - press.Position);
            press.Position = touch.Position;
        }
    }

    private void End(Press press, Touch touch)
    {
        if (press.Element.IsDestroyed)
        {
            return;
        }

        if (press.Drag is not null)
        {
            press.Drag.OnEndDrag(touch);
            return;
        }

        // Tested before the release, which may change the element's size; one that shrank under the finger still counts.
        var hit = HitTest(touch.Position);
        var isStill = Vector2.Distance(press.Position, touch.Position) <= DragThreshold;
        // The second test lets a still finger click an element that shrank away from it, provided
        // nothing covers the element's middle.
        var isClick = hit == press.Element || (isStill && HitTest(press.Element.WorldRect.Center) == press.Element);
        press.Handler?.OnPointerUp(touch);
        // A touch lifted in any other phase releases without clicking. Interactability is asked
        // again because it may have changed during the hold.
        if (isClick && touch.Phase == TouchPhase.Ended && IsInteractable(press.Element))
        {
            Handler<IClickHandler>(press.Element)?.OnPointerClick(touch);
        }
    }

    private sealed record Press(Node Element, IPressHandler? Handler)
    {
        public Vector2 Position { get; set; }
        public IDragHandler? Drag { get; set; }
    }
}
