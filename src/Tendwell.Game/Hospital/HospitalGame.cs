using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital as a tray game: its scenes, its keyed board and its kept state.</summary>
public static class HospitalGame
{
    public const string Id = "Hospital";

    public static readonly TrayGame Value = new(Id, HospitalScenes.Main, HospitalScenes.Select, HospitalScenes.Level,
        TraySoundBoard<SoundManager>.Shared, new State());

    private sealed class State : ITrayState
    {
        public bool PlayLoadingDepart { get => GlobalVariables.playLoadingDepart; set => GlobalVariables.playLoadingDepart = value; }
        public string ApplicationId => GlobalVariables.applicationID;
        public int SelectedCharacterIndex { get => GlobalVariables.selectedCharacterIndex; set => GlobalVariables.selectedCharacterIndex = value; }
    }
}
