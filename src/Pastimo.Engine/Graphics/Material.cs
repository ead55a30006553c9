/*
 * Keeps a shader's property values beside the uniforms handed to Skia, so that a setter can tell
 * whether a value really changed. The setters all go through Set, which on a change drops the
 * built shader and then calls the callback; the next read of Shader builds another.
 */
using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>One object's values for the properties of a shader, by name. Every property must be set before it is drawn.</summary>
public sealed class Material : IDisposable
{
    private readonly SKRuntimeEffect _effect;
    private readonly SKRuntimeEffectUniforms _uniforms;
    private readonly Dictionary<string, Vector4> _values;
    private readonly Action _onChanged;
    private SKShader? _shader;

    internal Material(ShaderProgram program, Action onChanged)
    {
        (_effect, _onChanged) = (program.Effect, onChanged);
        _uniforms = new SKRuntimeEffectUniforms(_effect);
        // NaN equals nothing, so the first Set of a property counts as a change even when its
        // value is 0.
        _values = _effect.Uniforms.ToDictionary(name => name, _ => Vector4.NaN);
    }

    /// <summary>Made anew only after a value has changed.</summary>
    internal SKShader Shader => _shader ??= _effect.ToShader(_uniforms);

    public bool Has(string name) => _values.ContainsKey(name);

    public int GetInt(string name) => (int)_values[name].X;

    public void SetInt(string name, int value) => Set(name, new Vector4(value), value);

    public void SetFloat(string name, float value) => Set(name, new Vector4(value), value);

    public void SetVector(string name, Vector2 value) => Set(name, value.AsVector4(), (ReadOnlySpan<float>)[value.X, value.Y]);

    public void SetColor(string name, Color value) =>
        Set(name, new Vector4(value.R, value.G, value.B, value.A), (ReadOnlySpan<float>)[value.R, value.G, value.B, value.A]);

    public void Dispose()
    {
        // The effect is left alone, since it belongs to the program and other materials may use
        // it.
        _shader?.Dispose();
        _uniforms.Dispose();
    }

    private void Set(string name, Vector4 value, scoped SKRuntimeEffectUniform uniform)
    {
        // A name that the shader does not declare throws here, before anything is altered.
        if (_values[name] != value)
        {
            _values[name] = value;
            _uniforms[name] = uniform;
            _shader?.Dispose();
            _shader = null;
            _onChanged();
        }
    }
}
