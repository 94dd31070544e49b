namespace Vorlan.Engine.Platform;

/// <summary>A vertex and a fragment shader from this assembly's resources. Uniforms go to whichever program is in use.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> m_locations = [];
    private readonly Shader m_shader;

    /// <summary>Each definition is a name, or a name and a value.</summary>
    public ShaderProgram(string vertex, string fragment, params string[] definitions)
    {
        var preamble = $"#version 330\n{string.Concat(definitions.Select(definition => $"#define {definition}\n"))}";
        m_shader = Raylib.LoadShaderFromMemory(preamble + Read($"{vertex}.vert.glsl"), preamble + Read($"{fragment}.frag.glsl"));
        if (m_shader.Id == 0 || m_shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shaders [{vertex}] and [{fragment}] did not compile");
    }

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(m_shader.Id);
        return this;
    }

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4);

    /// <summary>Without its alpha.</summary>
    public void Set(string name, Color value) => Set(name, value.ToVector().AsVector3());

    /// <summary>Shaders multiply as the engine does: the vector on the left.</summary>
    public void Set(string name, in Matrix4x4 value)
    {
        if (Locate(name) is >= 0 and var location)
            Rlgl.SetUniformMatrix(location, value);
    }

    /// <summary>Whether the program reads the uniform: one that it never uses is compiled away.</summary>
    public bool Has(string name) => Locate(name) >= 0;

    public void Set(string name, Texture2D texture, int slot = 0)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.ActiveTextureSlot(0);
        Set(name, &slot, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(m_shader);

    private static string Read(string resource)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    private void Set(string name, void* value, ShaderUniformDataType type)
    {
        if (Locate(name) is >= 0 and var location)
            Rlgl.SetUniform(location, value, (int)type, 1);
    }

    private int Locate(string name) =>
        m_locations.TryGetValue(name, out var location) ? location : m_locations[name] = Raylib.GetShaderLocation(m_shader, name);
}
