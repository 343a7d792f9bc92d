using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The foot game as a tray game: its scenes, its keyed board and its kept state.</summary>
public static class FootGame
{
    public const string Id = "Foot";

    public static readonly TrayGame Value = new(Id, FootScenes.Main, FootScenes.Select, FootScenes.Level,
        TraySoundBoard<SoundManager>.Shared, new State());

    private sealed class State : ITrayState
    {
        public bool PlayLoadingDepart { get => GlobalVariables.playLoadingDepart; set => GlobalVariables.playLoadingDepart = value; }
        public string ApplicationId => GlobalVariables.applicationID;
        public int SelectedCharacterIndex { get => GlobalVariables.selectedCharacterIndex; set => GlobalVariables.selectedCharacterIndex = value; }
    }
}
