/*
 * Builds one flask as a tree of nodes and prepares its three clips: pouring to the left, pouring
 * to the right, and corking. The body holds liquid, glass, cork and lips and tilts about the
 * mouth; the streams, pour points and sparks belong to the root and stay out of that tilt. Build
 * adds the view first, as the clips write to it, then the clips, and last the controller that
 * takes both. Clip times come partly from the tuning file, so a change there moves the streams
 * too.
 */
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.Flask;

namespace Pastimo.Scenes.WaterSorter;

/// <summary>A glass flask with its liquid, its streams and its cork, and the clips that move them. Measures are world units.</summary>
public static class FlaskTemplate
{
    private const float Height = 4.1f;
    /// <summary>
    /// Height of the mouth above the root's middle. The body, the sparks and the dip in Corking
    /// start from it, so they move together when it changes.
    /// </summary>
    private const float Mouth = 2;
    private const float TubeWidth = 0.92f;
    private const float TubeHeight = 3.96f;

    // Where the middle of a source's mouth hangs, from the middle of its target's.
    private static readonly Vector2 PourOffset = new(0.27f, 1.08f);

    /// <summary>
    /// Cast to int as the drawing order, where a later member is drawn over an earlier one. Streams
    /// and cork thus lie behind liquid and glass, and the sparks in front.
    /// </summary>
    private enum Order
    {
        Stream,
        Cork,
        Liquid,
        Glass,
        Sparks,
    }

    public static FlaskController Build()
    {
        var tuning = App.Assets.Json<FlaskTuning>("water-sort/flask.json");
        var liquid = new ShaderGraphic(App.Assets.Shader("water-sort/liquid")) { Order = (int)Order.Liquid }.On("Liquid");
        var glass = new Image(App.Assets.Sprite("water-sort/glass")) { Order = (int)Order.Glass }.On("Glass");
        // Invisible until the complete clip fades it in.
        var cork = new Image(App.Assets.Sprite("water-sort/cork")) { Order = (int)Order.Cork, Alpha = 0 }.On("Cork");

        // The body is a point in the middle of the mouth, so that it tilts about it.
        var body = Point("Body", 0, Mouth).Holding(
            liquid.At(Place.Center(TubeWidth, TubeHeight, y: -TubeHeight / 2)),
            glass.At(Place.Center(1.3f, Height, y: -Mouth)),
            cork.At(Place.Center(1, 0.7f, y: 0.06f)),
            Point("LeftLip", 0.07f - (TubeWidth / 2), 0.02f).As(out var leftLip),
            Point("RightLip", (TubeWidth / 2) - 0.07f, 0.02f).As(out var rightLip));
        // The pour points are measured from the root's middle, though the offset is meant between
        // mouths. That works because both mouths lie equally far above their roots: a source root
        // set on the point has its mouth at the same offset from this flask's mouth.
        var root = new Node("Flask").At(Place.Center(1.56f, Height + 0.7f)).Holding(
            body,
            Point("PourInPointLeft", -PourOffset.X, PourOffset.Y).As(out var pointLeft),
            Point("PourInPointRight", PourOffset.X, PourOffset.Y).As(out var pointRight),
            new PourStream(leftLip) { Order = (int)Order.Stream }.On("LeftStream").As(out var leftStream),
            new PourStream(rightLip) { Order = (int)Order.Stream }.On("RightStream").As(out var rightStream),
            Sparks().At(Place.Center(0, 0, y: Mouth)).As(out var sparks));

        var view = root.Add(new FlaskUI(liquid, glass, root.Add(new Fader()), pointLeft, pointRight, tuning));
        var clips = root.Add(new ClipPlayer
        {
            [FlaskController.PourLeftClip] = Pouring(view, leftStream, tuning),
            [FlaskController.PourRightClip] = Pouring(view, rightStream, tuning),
            [FlaskController.CompleteClip] = Corking(view, body, cork, sparks),
        });
        // A trigger is only an area to hit; it does not push other bodies.
        var tapArea = root.Add(new BoxCollider { IsTrigger = true });
        return root.Add(new FlaskController(view, clips, [leftStream, rightStream], tapArea, tuning));
    }

    private static Node Point(string name, float x, float y) => new Node(name).At(Place.Center(0, 0, x, y));

    private static Particles Sparks() => new Particles
    {
        Colors = Theme.Accents,
        IsConfetti = true,
        Speed = 10,
        Spread = 150,
        Gravity = 9,
        Drag = 3.5f,
        Size = 0.17f,
        Life = 1.1f,
        Order = (int)Order.Sparks,
    }.On("Sparks");

    // Timed to the flow: the stream lands as the levels begin to move, and has run out as they come to rest.
    private static Clip Pouring(FlaskUI view, PourStream stream, FlaskTuning tuning)
    {
        const float Fall = 0.13f;
        // Suppose PourInTime is 0.42, so length is 0.5. The head falls during the first 0.13
        // seconds and the tail leaves 0.37 after the start. Spill begins 0.1 early and runs for
        // 0.6, so it is full just as the stream starts and fades in the last 0.1. A PourInTime
        // under 0.18 would let the tail leave before the head has landed.
        var start = tuning.MoveAnimationDuration + FlaskTuning.FillDelay - 0.03f;
        var length = tuning.PourInTime + 0.08f;
        return new Clip()
            .Track(start, Fall, Ease.InQuad, progress => stream.Head = progress)
            .Track(start + length - Fall, Fall, Ease.InQuad, progress => stream.Tail = progress)
            .Track(start, length, Ease.Linear, progress => stream.Time = progress * length)
            .Track(start - 0.1f, length + 0.1f, Ease.Linear, progress => view.Spill = Math.Min(1, 6 * Math.Min(progress, 1 - progress)));
    }

    private static Clip Corking(FlaskUI view, Node body, Image cork, Particles sparks)
    {
        // The moment the cork meets the mouth: its slide ends here, and the dip, the sparks and
        // the ripple start here. Move it, and they stay in step.
        const float Hit = 0.26f;
        // A damped swing that is 0 at both ends, so the body comes to rest exactly at Mouth. At t
        // = 0.1 it is 0.2 * 0.81 * sin(1.1), about 0.14 downwards.
        static float Dip(float t) => 0.2f * (1 - t) * (1 - t) * MathF.Sin(t * 11);
        return new Clip()
            .Track(0.06f, 0.1f, Ease.Linear, progress => cork.Alpha = progress)
            .Slide(cork, new Vector2(0, 0.9f), Vector2.Zero, 0.06f, Hit - 0.06f, Ease.InCubic)
            .Track(Hit, 0.45f, Ease.Linear, t => body.LocalPosition = new Vector2(0, Mouth - Dip(t)))
            .Track(0, 0.7f, Ease.InOutSine, progress => view.Gleam = progress)
            .Cue(Hit, () => sparks.Burst(26))
            .Cue(Hit, () => view.Ripple(0.8f));
    }
}
