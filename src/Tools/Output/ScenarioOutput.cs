namespace Sugarfall.Tools.Output;

/// <summary>What <c>scenario</c> prints: the snapshots its "dump" steps asked for, in order.</summary>
/// <param name="Snapshots">One per "dump" step.</param>
public sealed record ScenarioOutput(IReadOnlyList<Snapshot> Snapshots);

/// <summary>The state of the board and the tally at one "dump" step.</summary>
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
public sealed record Snapshot(
    string Label, double Time, int Width, int Height, IReadOnlyList<SnapshotCell> Cells,
    int Score, int MovesLeft, SnapshotCollected Collected, bool GoalsComplete, bool GameFinished,
    IReadOnlyList<SnapshotEvent> Events);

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
