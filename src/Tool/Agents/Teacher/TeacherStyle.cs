using Quantum.Zelvo;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Vorlan.Zelvo.Tool;

/// <summary>How the scripted player plays one hero. Distances are to the nearest opponent; urges are weighed against each other.</summary>
internal sealed class TeacherStyle
{
    public float DistanceFromMelee { get; set; }

    public float DistanceFromRanged { get; set; }

    /// <summary>Added to both distances by the share of health that is lost.</summary>
    public float Caution { get; set; }

    public float CircleMelee { get; set; }

    public float CircleRanged { get; set; }

    public float KeepToCentre { get; set; }

    public float KeepToFriend { get; set; }

    public float AvoidWalls { get; set; }

    public float SeekPickUps { get; set; }

    public float LeaveTelegraphs { get; set; }

    /// <summary>It dodges when it is this far from the distance that it wants.</summary>
    public float DodgeSlack { get; set; }

    public float AbilityRange { get; set; }

    public float ConsumableRange { get; set; }

    /// <summary>The share of health below which the consumable is spent.</summary>
    public float ConsumableHealth { get; set; }

    public static Dictionary<HeroType, TeacherStyle> LoadAll() => new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .Build()
        .Deserialize<Dictionary<HeroType, TeacherStyle>>(File.ReadAllText(Path.Combine(Application.ContentPath, "agents", "teacher.yaml")));
}
