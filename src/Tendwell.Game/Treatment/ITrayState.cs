namespace Tendwell.Game.Treatment;

/// <summary>The part of a tray game's kept state that its menus, selection and level share.</summary>
public interface ITrayState
{
    /// <summary>Whether the next scene opens by lifting the curtain.</summary>
    bool PlayLoadingDepart { get; set; }
    string ApplicationId { get; }
    int SelectedCharacterIndex { get; set; }
}
