using Pastimo.Global.Configs;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Global;

/// <summary>The player's name and avatar as every screen shows them, whatever the save holds.</summary>
public sealed class PlayerProfile(SaveService saveService, ProfileImageConfig profileImageConfig)
{
    public string Name => Record.PlayerName ?? "";

    public int AvatarIndex => profileImageConfig.ValidIndex(Record.PlayerImageId);

    public Sprite Avatar => AvatarAt(AvatarIndex);

    private GlobalSaveData Record => saveService.GetSaveData<GlobalSaveData>();

    /// <summary>The avatar at any index, such as a peer's; the first one for an index outside the list.</summary>
    public Sprite AvatarAt(int index) => profileImageConfig.ProfileImages[profileImageConfig.ValidIndex(index)].Sprite;
}
