using Tendwell.Engine;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// Each treatment level's every patient, started and played to its end the way a child plays it, for the checks a
/// road's one patient cannot cover. A new treatment game adds its row.
/// </summary>
internal static class EveryPatient
{
    private static readonly (string Scene, int Patients, Func<int, (GameEngine, Action)> Start)[] Levels =
    [
        (global::Dentist.DentistLevelScene.Name, global::Dentist.DentistPatients.Count, i =>
        {
            var w = new Dentist.DentistLevelWorld().Start(i);
            return (w.Engine, () => Dentist.DentistToolPlay.PlayLevel(w.Play, w.Level));
        }),
        (global::Ear.EarLevelScene.Name, global::Ear.EarPatients.Count, i =>
        {
            var w = new Ear.EarLevelWorld().Start(i);
            return (w.Engine, w.PlayToEnd);
        }),
        (global::Hospital.HospitalLevelScene.Name, global::Hospital.HospitalPatients.Count, i =>
        {
            var w = new HospitalPlay.LevelWorld().Start(i);
            return (w.Engine, w.PlayToEnd);
        }),
        (global::Hand.HandLevelScene.Name, global::Hand.HandPatients.Count, i =>
        {
            var w = new HandGame.LevelWorld().Start(i);
            return (w.Engine, w.PlayToEnd);
        }),
        (global::Foot.FootLevelScene.Name, global::Foot.FootPatients.Count, i =>
        {
            var w = new FootGame.FootLevelWorld().Start(i);
            return (w.Engine, () => FootGame.FootLevelWorld.PlayLevel(w.Play, w.Level));
        }),
    ];

    /// <summary>Every (level scene, patient) whose checks the test project runs.</summary>
    public static IEnumerable<object[]> Of(string project) =>
        Levels.Where(l => ScreenWorld.ProjectOf(l.Scene) == project)
            .SelectMany(l => Enumerable.Range(0, l.Patients).Select(i => new object[] { l.Scene, i }));

    public static (GameEngine Engine, Action Play) Start(string scene, int patient) => Levels.Single(l => l.Scene == scene).Start(patient);
}
