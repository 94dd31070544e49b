/*
 * Defines the commands that create, edit, save and load the draft character. Each handler follows
 * one pattern: open a creator on the draft or on a set, change it, then store the result through
 * the workbench. A verb that skips the last step would lose its changes, since the draft has to
 * last from one command to the next. NewSet stands apart, as it only writes an empty set.
 */
using System.CommandLine;
using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo.Tool;

/// <summary>The verbs that work on the draft: the one character that lasts from verb to verb until it is saved as a set.</summary>
internal static class DraftVerbs
{
    private static readonly Argument<string> s_setName = new("name") { Description = "The set's name" };
    private static readonly Argument<string> s_newName =
        new("name") { Description = "The new set's name", DefaultValueFactory = _ => Workbench.NameOf(new CharacterSet()) };
    private static readonly Argument<ItemType> s_slot = new("slot") { Description = Subject.SlotsDescription, HelpName = "SLOT" };
    /// <summary>
    /// Nullable, so that leaving the option out differs from asking for 0.
    /// </summary>
    private static readonly Option<float?> s_select = new("--select") { Description = "The slot's value, from 0 to 1" };
    private static readonly Option<string> s_wear = new("--wear") { Description = "The name of an item or a material set" };
    private static readonly Option<bool?> s_locked = new("--locked") { Description = "Whether generating leaves the slot alone" };

    public static Command[] All =>
    [
        new CharacterVerb("generate", "Draws the draft from a seed, keeping its locked slots.").With(Subject.Drawing).Does(Generate),
        new CharacterVerb("slot", "Sets or locks one slot of the draft.") { s_slot, s_select, s_wear, s_locked }.Does(EditSlot),
        new CharacterVerb("reset-modified", "Gives the unlocked slots that were set by hand their generated values.").Does(ResetModified),
        new CharacterVerb("new-set", "Makes an empty set to save the draft in.") { s_newName, Subject.Library }.Does(NewSet),
        new CharacterVerb("save", "Copies the draft into a set.") { s_setName }.Does(Save),
        new CharacterVerb("load", "Copies a set into the draft.") { s_setName }.Does(Load),
    ];

    private static void Generate(Workbench bench, ParseResult arguments)
    {
        // The named library comes first, then the one that the draft uses. With neither, null goes
        // to the workbench.
        var library = bench.Library(arguments.GetValue(Subject.Library) ?? LibraryOfDraft(bench));
        // Locked slots carry over only within the same library. Another library, or no draft at
        // all, starts from a blank character.
        var keepsDraft = library.ObjectName == LibraryOfDraft(bench);
        var creator = Workbench.Open(keepsDraft ? bench.Draft : Workbench.Blank(Workbench.DRAFT, library));
        Subject.Generate(creator, arguments.GetValue(Subject.Seed), arguments);
        bench.KeepAsDraft(creator);
    }

    private static void EditSlot(Workbench bench, ParseResult arguments)
    {
        var (creator, slot) = (Workbench.Open(bench.Draft), arguments.GetValue(s_slot));
        var character = creator.Customisation;
        // An item or material name takes precedence over a number if both are given.
        var select = arguments.GetValue(s_wear) is { } name ? SelectOf(name, slot, character.ItemLibrary!) : arguments.GetValue(s_select);
        // Null passes, meaning that the slot's value stays as it is. The range is inclusive: 0 and
        // 1 are accepted, 1.01 is not.
        if (select is not (null or (>= 0 and <= 1)))
            throw new AuthoringException("A slot's value lies between 0 and 1");

        if (select is { } value)
            character.SetSelect(slot, value);
        // The stored flag is the opposite of the option: a locked slot has random generation
        // turned off.
        if (arguments.GetValue(s_locked) is { } locked)
            character.EquippedItems[(int)slot].GenerateRandomEnabled = !locked;
        // Comes after both edits and before the draft is kept, so that the character is updated
        // with them.
        creator.UpdateCustomisation(RarityType.None, RarityType.None);
        bench.KeepAsDraft(creator);
    }

    private static void ResetModified(Workbench bench, ParseResult arguments)
    {
        var creator = Workbench.Open(bench.Draft);
        creator.ResetModified();
        bench.KeepAsDraft(creator);
    }

    private static void NewSet(Workbench bench, ParseResult arguments)
    {
        var library = bench.Library(arguments.GetValue(Subject.Library) ?? LibraryOfDraft(bench));
        var set = Workbench.Blank(arguments.GetRequiredValue(s_newName), library);
        // Checked before saving, so that an existing set is not overwritten by an empty one.
        if (bench.Store.FindSet(set.ObjectName) is not null)
            throw new AuthoringException($"There is a set [{set}] already");

        bench.Store.Save(set);
        Log.Info($"Created {set}");
    }

    private static void Save(Workbench bench, ParseResult arguments)
    {
        var creator = Workbench.Open(bench.Draft);
        // The target must be in place before the creator saves, since that call takes no argument.
        // The store then writes the same set.
        creator.m_saveCharSet = bench.Set(arguments.GetRequiredValue(s_setName));
        creator.Save();
        bench.Store.Save(creator.m_saveCharSet);
    }

    /// <summary>
    /// The reverse of Save: the creator is opened on the set, and what it loads becomes the draft.
    /// </summary>
    private static void Load(Workbench bench, ParseResult arguments)
    {
        var creator = Workbench.Open(bench.Set(arguments.GetRequiredValue(s_setName)));
        creator.Load();
        bench.KeepAsDraft(creator);
    }

    /// <summary>
    /// Null if there is no draft, or if the draft has no library.
    /// </summary>
    private static string? LibraryOfDraft(Workbench bench) => bench.HasDraft ? bench.Draft.CustomisationData.ItemLibrary?.ObjectName : null;

    /// <summary>
    /// Finds the slot value that selects a named thing. Items are tried first, so an item wins over
    /// a material set of the same name. A name that exists but has no value for this slot ends in
    /// the exception too.
    /// </summary>
    private static float SelectOf(string name, ItemType slot, CharacterItemLibrary library)
    {
        if (library.GetItemData(name, slot) is { } item && library.TryGetSelect(item, slot, out var select))
            return select;
        if (library.FindMaterialData(name) is { } material && library.TryGetSelect(material, slot, out select))
            return select;
        throw new AuthoringException($"[{library}] has no [{name}] for the slot [{slot}]");
    }
}
