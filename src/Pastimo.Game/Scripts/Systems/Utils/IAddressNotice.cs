namespace Pastimo.Systems.Utils;

/// <summary>Tells the player, briefly, that the page they asked for could not be opened.</summary>
public interface IAddressNotice
{
    void Show();
}
