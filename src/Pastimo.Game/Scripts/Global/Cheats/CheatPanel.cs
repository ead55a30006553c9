using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Global.Cheats;

/// <summary>A developer's panel that resets every save record. The settings popup keeps it hidden.</summary>
public sealed class CheatPanel(SimpleButton resetProfileButton) : Component
{
    private SaveService _saveService = null!;

    [Inject]
    public void Setup(SaveService saveService) => _saveService = saveService;

    protected override void OnStart() => resetProfileButton.ClickEvent += () => _saveService.ResetAllData();
}
