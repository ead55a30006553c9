using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>A compiled shader. It holds no values, so any number of <see cref="Material"/>s share it.</summary>
public sealed class ShaderProgram
{
    internal ShaderProgram(string file, string source) =>
        Effect = SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new AssetException(file, errors);

    internal SKRuntimeEffect Effect { get; }
}
