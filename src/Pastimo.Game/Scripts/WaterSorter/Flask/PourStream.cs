namespace Pastimo.WaterSorter.Flask;

/// <summary>The jet from a tilted flask's lip down to the liquid of its target, with the drops that splash up there.</summary>
public sealed class PourStream(Node lip) : Graphic
{
    private const int Pieces = 14;
    private const int Drops = 6;
    private const float TopWidth = 0.19f;
    private const float BottomWidth = 0.13f;

    // The jet leaves the lip sideways, and has turned straight down after falling about this far.
    private const float BendHeight = 0.22f;

    private readonly Node _lip = lip;

    public FlaskUI? Target { get; set; }

    /// <summary>The share of the way down that the front of the jet has come.</summary>
    public float Head { get; set => SetVisual(ref field, value); }

    /// <summary>The share of the way down that the end of the jet has come.</summary>
    public float Tail { get; set => SetVisual(ref field, value); }

    /// <summary>Seconds of flowing, which move the jet's swellings and the drops.</summary>
    public float Time { get; set => SetVisual(ref field, value); }

    protected override void Draw(Painter painter)
    {
        if (Head <= Tail || Target is null)
        {
            return;
        }

        var (from, to) = (Node.ToLocal(_lip.Position), Node.ToLocal(Target.Surface));
        DrawJet(painter, from, to, Color, 1, 0);
        DrawJet(painter, from, to, Color.Lighter(0.4f), 0.22f, -0.025f);
        if (Head >= 1)
        {
            DrawSplash(painter, to);
        }
    }

    private static Vector2 PointAt(Vector2 from, Vector2 to, float share)
    {
        var fallen = Math.Max(0, from.Y - to.Y) * share;
        return new Vector2(float.Lerp(to.X, from.X, MathF.Exp(-fallen / BendHeight)), from.Y - fallen);
    }

    private void DrawJet(Painter painter, Vector2 from, Vector2 to, Color color, float thickness, float shift)
    {
        var previous = PointAt(from, to, Tail);
        for (var piece = 1; piece <= Pieces; piece++)
        {
            // The pieces are shortest at the top, where the jet bends.
            var share = float.Lerp(Tail, Head, Ease.InQuad.Evaluate((float)piece / Pieces));
            var point = PointAt(from, to, share);
            var swell = 1 + (0.07f * MathF.Sin((point.Y * 4) + (Time * 40)));
            var width = float.Lerp(TopWidth, BottomWidth, MathF.Sqrt(share)) * (1 - (0.5f * Tail)) * swell;
            painter.Canvas.DrawLine(previous.X + shift, previous.Y, point.X + shift, point.Y, painter.Stroke(color, width * thickness));
            previous = point;
        }
    }

    private void DrawSplash(Painter painter, Vector2 origin)
    {
        var paint = painter.Fill(Color.Lighter(0.35f));
        for (var drop = 0; drop < Drops; drop++)
        {
            var flight = ((Time * 3.4f) + (drop * 0.37f)) % 1;
            var reach = (drop % 2 == 0 ? 1 : -1) * (0.2f + (0.025f * drop));
            var height = (0.5f - (0.05f * drop)) * 4 * flight * (1 - flight);
            painter.Canvas.DrawCircle(origin.X + (reach * flight), origin.Y + height, 0.06f * (1 - (0.5f * flight)) * (1 - Tail), paint);
        }
    }
}
