namespace Pastimo.Ludo.UI;

/// <summary>A screen's kind is given by the scene's screen map, so no type has one of its own.</summary>
public static class ViewTypeExtension
{
    public static LudoViewType GetViewType<T>() => LudoViewType.None;
}
