namespace Vorlan.ML;

/// <summary>A model's file, opened when it is first needed and then kept. One that cannot be used is logged that once.</summary>
public sealed class ModelAsset(string path, BehaviourShape shape)
{
    private readonly Lazy<OnnxModel?> m_model = new(() => Open(path, shape));

    public OnnxModel? Load() => m_model.Value;

    private static OnnxModel? Open(string path, BehaviourShape shape)
    {
        try
        {
            return OnnxModel.Load(path, shape);
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"[ML] {exception.Message}");
            return null;
        }
    }
}
