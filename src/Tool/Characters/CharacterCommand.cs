/*
 * Assembles the command tree from three lists of verbs: those for drafts and output sit directly
 * under the command, those for libraries under a nested one.
 */
using System.CommandLine;

namespace Vorlan.Zelvo.Tool;

/// <summary><c>./tool character</c>: the character creator.</summary>
internal sealed class CharacterCommand : Command
{
    public CharacterCommand() : base("character", "Makes, stores, lists, photographs and exports characters.")
    {
        foreach (var verb in DraftVerbs.All.Concat(OutputVerbs.All))
            Add(verb);

        var library = new Command("library", "Keeps the item libraries in order.");
        foreach (var verb in LibraryVerbs.All)
            library.Add(verb);
        Add(library);
    }
}
