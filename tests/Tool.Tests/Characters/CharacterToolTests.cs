/*
 * Drives the character command in-process against a private copy of the shipped character files,
 * covering tables, sets and library edits, glTF export, pictures and refusals. Succeed and Run
 * take a command as one string, put the output folder in place of OUT and add the path of the
 * copy. Tests then look at the files in that folder, or call Stored, which loads the wardrobe from
 * disk and so sees what was really saved. Commands pass state to each other through the stored
 * draft, so their order matters.
 */
using System.CommandLine;
using System.Numerics;
using Quantum.Zelvo;
using SharpGLTF.Schema2;
using Vorlan.CharacterCreator;
using Vorlan.Engine;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tool.Tests;

public sealed class CharacterToolTests : IDisposable
{
    private readonly TemporaryFolder m_folder = new();

    public CharacterToolTests()
    {
        var shipped = Path.Combine(Application.ContentPath, "characters");
        Directory.CreateDirectory(m_folder["characters/sets"]);
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
            File.Copy(file, m_folder[$"characters/{Path.GetRelativePath(shipped, file)}"], overwrite: true);
        // Each test starts without a draft, which the refusal of "save Mage" relies on.
        File.Delete(m_folder["characters/sets/charSet_draft.yaml"]);
    }

    /// <summary>
    /// The folder may not exist after a refused command, and that counts as nothing written.
    /// Sorting makes comparisons independent of the file system's order.
    /// </summary>
    private string[] Written => Directory.Exists(m_folder["out"]) ? [.. Directory.GetFiles(m_folder["out"]).Order()] : [];

    [Theory]
    [InlineData("None")]
    [InlineData("Epic")]
    public void ABatchSeedGivesTheSameFileAndEachRowsSeedItsCharacter(string rarity)
    {
        Succeed($"csv --seed 7 --count 40 --max-rarity {rarity} --out OUT");
        var first = File.ReadAllBytes(m_folder["out/charBatch_Warrior_7.csv"]);
        Succeed($"csv --seed 7 --count 40 --max-rarity {rarity} --out OUT");
        // Single also shows that the second run replaced the file instead of adding another.
        Assert.Equal(first, File.ReadAllBytes(Assert.Single(Written)));

        var rows = File.ReadAllLines(Written[0]);
        // One header and 40 characters make 41 lines, and Distinct().Single() demands the same 67
        // columns in each. The plain split works because names may hold no comma.
        Assert.Equal((41, 67), (rows.Length, rows.Select(row => row.Split(',').Length).Distinct().Single()));
        Assert.Equal(["SeedId", "7", "9", "11"], rows[..4].Select(row => row.Split(',')[0]));
        // Takes the seed from the last row itself, as seeds do not run on by one: the first three
        // are 7, 9 and 11.
        Succeed($"generate --seed {rows[^1].Split(',')[0]} --max-rarity {rarity}");
        Assert.Equal(rows[^1], Stored("draft").Serialize());
    }

    [Fact]
    public void ALockedSlotSurvivesGeneratingAndASavedSetSurvivesARename()
    {
        var hat = Stored("Mage").EquippedItems[(int)ItemType.Head].MaterialData!;
        // The hat is locked between two generations, so it has to survive the second seed before
        // the draft is saved as Mine.
        Succeed("generate --seed 1", $"slot Head --wear {hat} --locked", "generate --seed 2", "new-set Mine", "save Mine");
        Succeed($"library set-rarity {hat} Mythic", "library sync-weights", "library clean-names", "library preview 0", "load Mine");
        Succeed("library new-library", "library new-item Head", "library new-material itemData_name", "reset-modified");

        // The rarity is part of the material's object name, so changing it renames the material. A
        // saved set, a shipped set and the draft must all follow.
        Assert.All(["Mine", "Mage", "draft"], name =>
            Assert.Equal($"matData_{hat.Name}_[mythic]", Stored(name).EquippedItems[(int)ItemType.Head].MaterialData!.ObjectName));
    }

    [Fact]
    [Trait("Needs", "GltfValidator")]
    public void AnExportIsValidAndLoadsBackWithTheRigsBounds()
    {
        Succeed("export --set Guardian --out OUT --name hero", "export --seed 12 --library imperial --out OUT --name seed{seed}");
        Assert.All(Written, path => Assert.Equal("0 errors", Validate(path)));

        // Mirrors X back before comparing with the rig. The positions are read raw, without node
        // transforms, so the exported vertices must already lie where the rig shows them.
        var loaded = Bounds.Around(ModelRoot.Load(m_folder["out/hero.glb"]).LogicalMeshes.SelectMany(mesh => mesh.Primitives)
            .SelectMany(part => part.GetVertexAccessor("POSITION").AsVector3Array()).Select(point => point with { X = -point.X }));
        var rig = HeroRigs.Create(HeroType.Guardian);
        // Holds the first moment of the idle clip, because bounds depend on the pose.
        rig.Hold(HeroRigs.AnimationOf(HeroType.Guardian).Clips["Idle"], 0);
        var worn = rig.Node.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Mesh is not null);
        var shown = Bounds.Around(worn.SelectMany(Corners));
        Assert.InRange(Vector3.Distance(shown.Min, loaded.Min) + Vector3.Distance(shown.Max, loaded.Max), 0, 0.001f);
    }

    [Fact]
    [Trait("Needs", "Display")]
    public void SceneOrdersNameAndStageThePictures()
    {
        VirtualDisplay.Use();
        // Of the seven scenes, five are skipped. Meadow and Sunrise remain and take turns, so the
        // third picture is in Meadow again.
        Succeed("render-all --seed 1 --count 3 --order Sequential --skip-scene Quarry Glacier Twilight Inferno Aurora "
            + "--width 64 --height 64 --name {char}_{rarity}_{scene} --out OUT");
        Assert.Equal(["seed1_None_Meadow.png", "seed2_None_Sunrise.png", "seed3_None_Meadow.png"], Written.Select(Path.GetFileName));

        // The date part comes out as the plain word "now", which keeps the file name the same on
        // any day.
        Succeed("render --seed 5 --max-rarity Epic --date-format now --out OUT");
        File.Copy(m_folder["out/render_seed5_Epic_Twilight_now.png"], Repository.Shot("character-render.png"), overwrite: true);
    }

    /// <summary>
    /// The second case asks for a folder beneath an existing file, so it passes the checks on names
    /// and fails in the file system.
    /// </summary>
    [Theory]
    [InlineData("export --seed 1 --name ../escaped --out OUT", "would leave the folder")]
    [InlineData("export --seed 1 --out OUT/../characters/sets/charSet_Mage.yaml/below", "Something went wrong exporting a glTF")]
    [InlineData("csv --seed 1 --count 1 --library nowhere --out OUT", "no library")]
    [InlineData("csv --seed 1 --out OUT", "Give --count or --rows")]
    [InlineData("csv --seed 1 --count 1 --tries 0 --out OUT", "at least one try")]
    [InlineData("new-set ../../escaped", "no name for a file")]
    [InlineData("library new-item Head --name hat,red", "may hold no comma")]
    [InlineData("save Mage", "no draft")]
    [InlineData("library new-item 99", "is none of Body")]
    [InlineData("export --seed 1 --rig 99 --out OUT", "has no rig")]
    [InlineData("library preview 99", "no outfit")]
    [InlineData("render --seed 1 --scene 99 --out OUT", "no scene")]
    [InlineData("render-all --skip-scene Quarry Meadow Glacier Twilight Sunrise Inferno Aurora --out OUT", "No scene is enabled")]
    [Trait("Needs", "Display")]
    public void WhatCannotBeDoneIsOneLineAndLeavesNoFile(string command, string complaint)
    {
        VirtualDisplay.Use();
        var (exitCode, errors) = Run(command);

        Assert.Equal(1, exitCode);
        Assert.Contains(complaint, Assert.Single(errors.Trim().Split('\n')));
        // Also looks at the top of the temporary folder, where "../escaped" from the output folder
        // and "../../escaped" from the sets folder would land.
        Assert.Empty(Written.Concat(Directory.GetFiles(m_folder.Path)));
    }

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Walks the indices of each part, since each part may hang on its own node. Vertices shared by
    /// triangles come up repeatedly, which does not change the bounds.
    /// </summary>
    private static IEnumerable<Vector3> Corners(MeshRenderer renderer) => renderer.Mesh!.Parts.SelectMany((part, index) =>
        renderer.Mesh.Indices.Skip(part.Start).Take(part.Count)
            .Select(i => renderer.NodeOfPart(index).ToWorld(renderer.Mesh.Positions[i])));

    private static string Validate(string path)
    {
        var validator = Path.Combine(Repository.Root, "artifacts", "node_modules", "gltf-validator");
        Assert.True(Directory.Exists(validator), $"The glTF check needs npm's gltf-validator in {validator}, which ./test installs.");
        const string SCRIPT = "require('gltf-validator').validateBytes(new Uint8Array(require('fs').readFileSync(process.argv[1])))"
            + ".then(({ issues }) => console.log(issues.numErrors ? JSON.stringify(issues) : '0 errors'))";
        // The working directory matters: a script given with -e resolves require from there. Error
        // output is appended, so that any complaint by node spoils the match with "0 errors".
        var node = ChildProcess.Run(new("node", ["-e", SCRIPT, path]) { WorkingDirectory = Path.Combine(Repository.Root, "artifacts") });
        return node.Output + node.Errors;
    }

    private CustomisationData Stored(string name) =>
        Wardrobe.Load(m_folder["characters"]).FindSet(Prefix.CHAR_SET + name)!.CustomisationData;

    /// <summary>
    /// Assert.All runs the commands in order and goes on after a failure, so the first one reported
    /// is the one to look at.
    /// </summary>
    private void Succeed(params string[] commands) => Assert.All(commands, command => Assert.Equal((0, ""), Run(command)));

    private (int ExitCode, string Errors) Run(string command)
    {
        var console = new InvocationConfiguration { Output = TextWriter.Null, Error = new StringWriter() };
        // Replace is case-sensitive, so the option --out stays as it is while OUT becomes the
        // path.
        var given = command.Split(' ').Select(word => word.Replace("OUT", m_folder["out"]));
        string[] words = [.. given, "--characters", m_folder["characters"]];
        return (new CharacterCommand().Parse(words).Invoke(console), console.Error.ToString()!);
    }
}
