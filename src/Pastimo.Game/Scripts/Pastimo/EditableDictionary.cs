namespace Pastimo;

/// <summary>A map that can also be stored as, and rebuilt from, two parallel lists.</summary>
public class EditableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public readonly List<TKey> keyData = [];
    public readonly List<TValue> valueData = [];

    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        keyData.AddRange(Keys);
        valueData.AddRange(Values);
    }

    /// <summary>A later duplicate key wins, and the tail of the longer list is ignored.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var (key, value) in keyData.Zip(valueData))
        {
            this[key] = value;
        }
    }
}
