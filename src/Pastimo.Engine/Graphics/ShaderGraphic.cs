namespace Pastimo.Engine.Graphics;

/// <summary>
/// Fills its node's rectangle with a shader, which is given points in the node's own coordinates. A shader that declares them is also
/// told the rectangle's <c>float2 _Size</c>, the <c>float _Pixel</c> size on the screen and the screen's <c>float2 _Up</c> direction.
/// </summary>
public sealed class ShaderGraphic : Graphic
{
    public ShaderGraphic(ShaderProgram program) => Material = new Material(program, Invalidate);

    public Material Material { get; }

    protected internal override void Draw(Painter painter)
    {
        // The window's y points down.
        var gradient = new Vector2(painter.LocalToWindow.M12, painter.LocalToWindow.M22);
        Offer("_Size", Node.LocalRect.Size);
        Offer("_Up", -Vector2.Normalize(gradient));
        if (Material.Has("_Pixel"))
        {
            Material.SetFloat("_Pixel", 1 / gradient.Length());
        }

        painter.Canvas.DrawRect(Node.LocalRect.ToSkia(), painter.Fill(Material.Shader));
    }

    protected override void OnDestroy() => Material.Dispose();

    private void Offer(string name, Vector2 value)
    {
        if (Material.Has(name))
        {
            Material.SetVector(name, value);
        }
    }
}
