namespace Olta.Game.Tests.Inventory;

/// <summary>
/// Tests that need no other game of the process to edit records while they run: the edit counts that let a look over
/// the slots skip unchanged records are the process's, so another test's edits would hide a slot that trusts them
/// wrongly.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EditCountCollection
{
    public const string Name = "Record edit counts";
}
