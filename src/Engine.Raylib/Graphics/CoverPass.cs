/*
 * Draws one triangle without any vertex data; call Use and set the program's values before Draw.
 */
namespace Vorlan.Engine.Platform;

/// <summary>A fragment shader that runs on every pixel of the viewport.</summary>
internal sealed class CoverPass(string fragment, params string[] definitions) : IDisposable
{
    private readonly ShaderProgram m_program = new("cover", fragment, definitions);
    private readonly uint m_noVertices = Rlgl.LoadVertexArray();

    public ShaderProgram Use() => m_program.Use();

    /// <summary>
    /// Leaves culling and blending off, so a later pass that needs either must turn it on again.
    /// </summary>
    public void Draw()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexArray(m_noVertices);
        Rlgl.DrawVertexArray(0, 3);
    }

    public void Dispose()
    {
        m_program.Dispose();
        Rlgl.UnloadVertexArray(m_noVertices);
    }
}
