using Pastimo.Ludo.UI;

namespace Pastimo.Scenes.Ludo;

/// <summary>A die that leaps and tumbles through its faces, and lands with a bounce.</summary>
internal static class DieTemplate
{
    private const float ShortestRoll = 0.1f;
    private const float LeapHeight = 46;

    private static readonly int[] TumblingFaces = [3, 6, 2, 4, 1, 5];

    public static LudoUIDice Build(float rollSeconds)
    {
        List<Node> faces = [.. Enumerable.Range(1, 6).Select(face => Kit.Picture($"ludo/die-{face}").At(Place.Fill).Node.Hidden())];
        var cube = new Node("Cube").At(Place.Fill).Holding(faces);
        var clips = new ClipPlayer
        {
            ["Roll"] = new Clip().Track(0, Math.Max(rollSeconds, ShortestRoll), Ease.Linear, share => Tumble(cube, faces, share)),
            ["Ready"] = new Clip()
                .Cue(0, () => (cube.Rotation, cube.Offset) = (0, Vector2.Zero))
                .Scale(cube, 1.25f, 1, 0, 0.3f, Ease.OutBounce),
        };
        return new Node("Die").With(clips).Holding(Kit.Picture("ludo/die-ready").At(Place.Fill).Hidden().As(out var ready), cube)
            .Add(new LudoUIDice(faces, ready, clips));
    }

    private static void Tumble(Node cube, List<Node> faces, float share)
    {
        var lift = MathF.Sin(MathF.PI * share);
        var flips = share * (TumblingFaces.Length - 0.5f);
        cube.Rotation = -360 * share;
        cube.Offset = new Vector2(0, LeapHeight * lift);

        // It is narrowest just as it rolls over an edge onto the next face. The last such edge leads to the result.
        cube.Scale = (1 + (0.25f * lift)) * new Vector2(1, 0.76f + (0.24f * Math.Abs(MathF.Cos(MathF.PI * flips))));
        var shown = TumblingFaces[Math.Min((int)MathF.Round(flips), TumblingFaces.Length - 1)];
        for (var face = 1; face <= faces.Count; face++)
        {
            faces[face - 1].IsActive = face == shown;
        }
    }
}
