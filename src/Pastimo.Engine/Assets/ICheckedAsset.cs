namespace Pastimo.Engine.Assets;

/// <summary>Data with rules beyond its shape, which are checked as it is loaded.</summary>
public interface ICheckedAsset
{
    void Check(AssetCheck check);
}
