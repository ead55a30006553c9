namespace Pastimo.Scenes;

/// <summary>The ways in which things move everywhere in the app.</summary>
public static class Motion
{
    /// <summary>Lets things rise into place and fade in, one shortly after the other.</summary>
    public static Clip Cascade(this Clip clip, IEnumerable<Node> nodes, float start = 0)
    {
        foreach (var (index, node) in nodes.Index())
        {
            var begin = start + (0.04f * index);
            clip.Scale(node, 0.8f, 1, begin, 0.32f, Ease.OutBack).Fade(node.Get<Fader>() ?? node.Add(new Fader()), 0, 1, begin, 0.18f);
        }

        return clip;
    }

    /// <summary>A short swell that draws the eye to something that has changed.</summary>
    public static void Bump(Node node, float swell = 0.14f) => Tween
        .Run(node, 0.26f, progress => node.Scale = new Vector2(progress < 1 ? 1 + (swell * MathF.Sin(MathF.PI * progress)) : 1));

    /// <summary>Paper confetti in the accent colours, to be thrown upward with <c>Burst</c>.</summary>
    public static Particles Confetti() => new Particles
    {
        Colors = Theme.Accents,
        IsConfetti = true,
        Speed = 2300,
        Spread = 150,
        Gravity = 1300,
        Drag = 2.6f,
        Size = 30,
        Life = 2.4f,
    }.On("Confetti");
}
