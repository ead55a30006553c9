/*
 * Turns each recipe into a clip once, at construction, so that lookups hand out the same clips
 * again, while the asset check reads the recipes themselves.
 */
using Pastimo.Engine.Audio;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Global.Configs;

/// <summary>The clip of each sound effect, made from its recipe.</summary>
public sealed record SoundConfig(Dictionary<SoundName, SoundLayer[]> Recipes) : ICheckedAsset
{
    private readonly Dictionary<SoundName, SoundClip> _map =
        Recipes.ToDictionary(recipe => recipe.Key, recipe => new SoundClip(recipe.Key.ToString(), recipe.Value));

    /// <summary>
    /// A name without a recipe comes out of the map as null, which becomes an exception naming the
    /// sound.
    /// </summary>
    public SoundClip GetClip(SoundName soundName) =>
        _map.GetValueOrDefault(soundName) ?? throw new KeyNotFoundException($"{soundName} Sound is not found");

    public IEnumerable<SoundName> GetAllKeys() => _map.Keys;

    public void Check(AssetCheck check)
    {
        foreach (var (name, layers) in Recipes)
        {
            check.That(layers is [_, ..], $"{name}", "needs a layer");
            Array.ForEach(layers, layer => check.Nested(layer, $"{name}"));
        }
    }
}
