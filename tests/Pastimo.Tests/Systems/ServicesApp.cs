using System.Text.Json.Nodes;
using Pastimo.Global;
using Pastimo.Platform.AppPlatform;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Tests.Systems;

/// <summary>The whole game, with a hand on the files and screens of its outside services. Nothing starts until the first frame.</summary>
internal sealed class ServicesApp : GameDriver
{
    public ServicesApp(string? remoteConfig = null, GameOptions? options = null)
        : base(options)
    {
        if (remoteConfig is not null)
        {
            WriteRemoteConfig(remoteConfig);
        }
    }

    public SaveService Saves => Resolve<SaveService>();

    /// <summary>Each recorded event as its name and its parameters in JSON, which shows their types.</summary>
    public IEnumerable<string> Events => File.ReadLines(PathOf(AnalyticsFile.FileName))
        .Select(line => JsonNode.Parse(line)!)
        .Select(entry => $"{entry["name"]} {entry["parameters"]!.ToJsonString()}");

    /// <summary>The labels that the outside services show above the app.</summary>
    public IEnumerable<Label> SheetLabels => Labels.Intersect(Nodes("Sheet").SelectMany(sheet => sheet.GetAllInTree<Label>()));

    public IEnumerable<string> SheetTexts => SheetLabels.Select(label => label.Text);

    public string PathOf(string file) => Path.Combine(Host.DataFolder, file);

    public void WriteRemoteConfig(string json) => File.WriteAllText(PathOf(RemoteConfigFile.FileName), json);

    /// <summary>Lets the services start, as far as they can without the player.</summary>
    public ServicesApp Started()
    {
        Step(10);
        return this;
    }

    public ServicesApp InCatalog()
    {
        WaitForScene(SceneName.MainCatalog);
        return this;
    }

    public ServicesApp Answering(string button)
    {
        Tap(button);
        Advance(0.5);
        return this;
    }
}
