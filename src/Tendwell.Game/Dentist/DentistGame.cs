using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist as a tray game: its scenes, its keyed board and the frame's view of its kept state.</summary>
public static class DentistGame
{
    public static readonly TrayGame Value = new("Dentist", DentistMainScene.Name, DentistCharacterSelectScene.Name, DentistLevelScene.Name,
        TraySoundBoard<SoundManager>.Shared, new State());

    private sealed class State : ITrayState
    {
        public bool PlayLoadingDepart { get => FrameState.playLoadingDepart; set => FrameState.playLoadingDepart = value; }
        public string ApplicationId => FrameState.applicationID;
        public int SelectedCharacterIndex { get => FrameState.selectedCharacterIndex; set => FrameState.selectedCharacterIndex = value; }
    }
}
