namespace Vorlan.Zelvo;

/// <summary>The tab about practising. All that it offers comes with its look.</summary>
public sealed class TrainingTabbableScreen : TabbableUIScreen;
