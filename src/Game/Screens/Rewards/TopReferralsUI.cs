namespace Vorlan.Zelvo;

/// <summary>One row of the board of referrals.</summary>
public sealed class TopReferralsUI : Component
{
    public required Text m_usernameText;
    public required Text m_referralsText;

    public void OnInit(string username, int referrals) => (m_usernameText.Value, m_referralsText.Value) = (username, $"{referrals}");
}
