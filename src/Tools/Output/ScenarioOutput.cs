using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Sugarfall.Tools.Output;

/// <summary>What <c>scenario</c> prints: the snapshots its "dump" steps asked for, in order.</summary>
/// <param name="Snapshots">One per "dump" step.</param>
public sealed record ScenarioOutput(IReadOnlyList<Snapshot> Snapshots);

/// <summary>
/// The state of the game at one "dump" step: the scene, its dialogs, the toasts and refused presses so far,
/// the requested fields and store entries, and in the game scene the board and the tally. Outside the game
/// scene the board's members (<see cref="Width"/> to <see cref="GameFinished"/>) are null and left out of the
/// text; they are declared as always there because every snapshot of a game-scene scenario has them.
/// </summary>
/// <param name="Label">The dump step's label.</param>
/// <param name="Time">Game time in seconds, to four places.</param>
/// <param name="Width">Board width in cells.</param>
/// <param name="Height">Board height in cells.</param>
/// <param name="Cells">Every cell, row by row from the top.</param>
/// <param name="Score">The score so far.</param>
/// <param name="MovesLeft">Moves (or the limit) left.</param>
/// <param name="Collected">What has been collected so far.</param>
/// <param name="GoalsComplete">Every goal of the level is met.</param>
/// <param name="GameFinished">The game scene has finished the attempt.</param>
/// <param name="Events">Every analytics report since the scenario started, in order.</param>
/// <param name="Scene">The running scene's name.</param>
/// <param name="Dialogs">The open dialogs' class names, bottom first.</param>
/// <param name="Toasts">Every toast's text since the scenario started, in order.</param>
/// <param name="Refused">Every press since the start that a player could not have made, in order.</param>
/// <param name="Fields">Each requested path with its value (null when it could not be read).</param>
/// <param name="FieldErrors">Why each path read as null could not be read; absent when every path was read.</param>
/// <param name="Prefs">Each requested store entry, decrypted, null when absent.</param>
public sealed record Snapshot(
    string Label, double Time,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Width,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Height,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyList<SnapshotCell> Cells,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? Score,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? MovesLeft,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] SnapshotCollected Collected,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? GoalsComplete,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? GameFinished,
    IReadOnlyList<SnapshotEvent> Events,
    string Scene, IReadOnlyList<string> Dialogs, IReadOnlyList<string> Toasts, IReadOnlyList<SnapshotRefusal> Refused,
    IReadOnlyDictionary<string, JsonNode?> Fields,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] IReadOnlyDictionary<string, string>? FieldErrors,
    IReadOnlyDictionary<string, JsonNode?> Prefs);

/// <summary>A press a player could not have made: the object was hidden, covered, off the screen or not there.</summary>
/// <param name="Step">The press step's position in the list.</param>
/// <param name="Press">What the step pressed ("HomeScene.playBtn", "object:LevelButton12").</param>
/// <param name="Reason">Why it was refused ("hidden", "covered by Panel", …).</param>
public sealed record SnapshotRefusal(int Step, string Press, string Reason);

/// <summary>One analytics report: the event id (or the reporting operation, "UM_StartLevel") and its label, null when it has none.</summary>
/// <param name="Id">The event id.</param>
/// <param name="Label">Its label.</param>
public sealed record SnapshotEvent(string Id, string? Label);

/// <summary>One cell of a snapshot; a field that does not apply to the cell's piece is null.</summary>
/// <param name="X">Column, from the left.</param>
/// <param name="Y">Row, from the top.</param>
/// <param name="Piece">The piece's class name, or null for an empty cell.</param>
/// <param name="Color">A candy's colour.</param>
/// <param name="Direction">A striped candy's direction.</param>
/// <param name="Layers">Layers left on a cream cake or honey pot.</param>
/// <param name="Cover">The element covering the cell.</param>
/// <param name="Pad">The element under the cell.</param>
public sealed record SnapshotCell(int X, int Y, string? Piece, string? Color, string? Direction, int? Layers, string Cover, string Pad);

/// <summary>The tally's collections, each by name in the order of its enumeration.</summary>
/// <param name="CollectedCandies">Candies by colour.</param>
/// <param name="CollectedSodas">Soda candies by colour.</param>
/// <param name="CollectedElements">Elements by kind.</param>
/// <param name="CollectedSpecialBlocks">Special blocks by kind.</param>
/// <param name="CollectedCollectables">Collectables by kind.</param>
/// <param name="BackgroundCollectedCollectables">Background collectables by kind.</param>
public sealed record SnapshotCollected(
    IReadOnlyDictionary<string, int> CollectedCandies, IReadOnlyDictionary<string, int> CollectedSodas,
    IReadOnlyDictionary<string, int> CollectedElements, IReadOnlyDictionary<string, int> CollectedSpecialBlocks,
    IReadOnlyDictionary<string, int> CollectedCollectables, IReadOnlyDictionary<string, int> BackgroundCollectedCollectables);
