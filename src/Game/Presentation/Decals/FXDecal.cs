namespace Vorlan.VFX;

/// <summary>A picture on the floor that follows a node, such as a shadow or a ring. It is made when it is first given its target.</summary>
public sealed class FXDecal : Component
{
    public Template<FXDecalController>? m_prefab;

    /// <summary>Without it the decal refuses to be shown.</summary>
    public bool m_decalEnabled;

    private FXDecalController? m_decalController;

    public FXDecalController? Controller => m_decalController;

    public bool IsShown => m_decalController is { Node.IsActiveInScene: true };

    public void OnInit(Node target, float? size = null)
    {
        if (m_prefab is null)
        {
            Log.Error("[FXDecal] No prefab assigned.");
            return;
        }

        m_decalController ??= m_prefab.Instantiate(Node);
        m_decalController.SetTarget(target);
        if (size is { } given)
            SetSize(given);
    }

    public void OnDeInit() => Node.Destroy();

    public void SetEnabled(bool value) => m_decalEnabled = value;

    public void SetActive(bool value)
    {
        if (m_decalEnabled || !value)
            m_decalController?.Node.Active = value;
    }

    public void SetSize(float size) => m_decalController?.SetSize(size);

    // When the node itself is switched the controller goes with it, and must come back as it was.
    protected override void OnEnable() => m_decalController?.m_projector.Enabled = true;

    protected override void OnDisable() => m_decalController?.m_projector.Enabled = false;

    protected override void OnDestroy() => m_decalController?.Node.Destroy();
}
