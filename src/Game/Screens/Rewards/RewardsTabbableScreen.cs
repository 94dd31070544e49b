/*
 * Shows a player's referral code, claims a friend's code and lists the top referrers. OnCreate
 * wires the buttons once, and each OnShow closes the working panels and starts two independent
 * requests, one for the board and one for the player's own code. The spinner belongs to the code
 * request and to ClaimCode; the board loads without one. Failures of the code request and of a
 * claim reach the player through ShowMessage, while those of the board go to the log.
 */
using Nakama;
using Vorlan.Shared.User;
using Vorlan.Zelvo.Online;

namespace Vorlan.Zelvo;

/// <summary>The player's referral code, the claiming of a friend's, and the board of those who brought the most friends.</summary>
public sealed class RewardsTabbableScreen : UIScreen
{
    /// <summary>
    /// The number of records asked for; how many are shown also depends on the rows in
    /// m_topReferrals.
    /// </summary>
    public const int MAX_RESULTS = 3;

    public required Text[] m_referralCodeTexts;
    public required Text m_codeUsedText;
    public required TextField m_enterCodeInput;
    public required Text m_messageHeaderText;
    public required Text m_messageDetailsText;
    public required PushButton m_shareCodeButton;
    public required PushButton m_copyCodeButton;
    public required PushButton m_enterReferralCodeButton;
    public required PushButton m_shareBackButton;
    public required PushButton m_enterCodeConfirmButton;
    public required PushButton m_enterCodeBackButton;
    public required PushButton m_homeButton;
    public required PushButton m_closeMessageButton;
    public required Node m_sharePanel;
    public required Node m_enterCodePanel;
    public required Node m_spinnerPanel;
    public required Node m_messagePanel;
    public required Node m_comingSoonPanel;
    public required TopReferralsUI[] m_topReferrals;
    public required Node m_emptyNote;

    /// <summary>
    /// The header is put in capitals here, so callers may pass any case; missing details leave an
    /// empty line.
    /// </summary>
    public void ShowMessage(string header, string? details)
    {
        (m_messageHeaderText.Value, m_messageDetailsText.Value) = (header.ToUpperInvariant(), details ?? "");
        m_messagePanel.Active = true;
    }

    public void SetReferralCodeText(string code)
    {
        foreach (var text in m_referralCodeTexts)
            text.Value = code;
    }

    protected override void OnCreate()
    {
        m_shareCodeButton.Clicked = () => m_sharePanel.Active = true;
        m_shareBackButton.Clicked = () => m_sharePanel.Active = false;
        m_copyCodeButton.Clicked = CopyCode;
        m_enterReferralCodeButton.Clicked = AskForCode;
        m_enterCodeBackButton.Clicked = () => m_enterCodePanel.Active = false;
        m_enterCodeConfirmButton.Clicked = () => ClaimCode().Forget();
        // Submitting the text field claims the code just as the confirm button does.
        m_enterCodeInput.Submitted = _ => ClaimCode().Forget();
        m_closeMessageButton.Clicked = () => m_messagePanel.Active = false;
        m_homeButton.Clicked = Close;
    }

    protected override void OnShow()
    {
        // Panels left open at the last visit are closed first, before UpdateReferralInfo turns the
        // spinner on again.
        m_sharePanel.Active = m_enterCodePanel.Active = m_spinnerPanel.Active = false;
        // Neither request waits for the other, so a failed board does not hold back the player's
        // code.
        UpdateLeaderboard().Forget();
        UpdateReferralInfo().Forget();
        m_comingSoonPanel.Active = true;
    }

    private async Task UpdateReferralInfo()
    {
        m_spinnerPanel.Active = true;
        var info = await UserManager.Instance.FetchReferralInfo().WaitAsync(Lifetime);
        // Switched off before the result is examined, so the spinner goes away on failure as well
        // as on success.
        m_spinnerPanel.Active = false;
        if (!info.DidSucceed)
        {
            ShowMessage("UPDATE FAILED", info.Error.Message);
            return;
        }

        // A custom code wins over the original one; an empty custom code counts as not having one.
        SetReferralCodeText(info.Value.CustomCode.Length > 0 ? info.Value.CustomCode : info.Value.OriginalCode);
        m_codeUsedText.Value = $"Your code was used {info.Value.RefereeCount} times.";
    }

    /// <summary>
    /// A missing configuration or a failed request leaves the rows as they were; FillBoard runs on
    /// an answer alone.
    /// </summary>
    private async Task UpdateLeaderboard()
    {
        if (Client.Instance!.Settings.OnlineConfig.FindRewardsLeaderboard(RewardsLeaderboardType.Referrals) is not { } board)
            Log.Error($"Missing leaderboard config for rewards leaderboard type: {RewardsLeaderboardType.Referrals}");
        else if (await GetLeaderboardTopScores(board.Id) is { } records)
            FillBoard(records);
    }

    /// <summary>
    /// Null means that the request failed, an empty array that nobody is on the board yet. The
    /// caller relies on the difference to decide whether the empty note may appear.
    /// </summary>
    private async Task<IApiLeaderboardRecord[]?> GetLeaderboardTopScores(string id)
    {
        var list = await UserManager.Instance.ListLeaderboardRecords(id, MAX_RESULTS).WaitAsync(Lifetime);
        if (list.DidSucceed)
            return [.. list.Value.Records];

        Log.Error($"Failed to refresh leaderboard! [{list.Error}]");
        return null;
    }

    // The backend submits a score for every referral, so their number is the count.
    private void FillBoard(IApiLeaderboardRecord[] records)
    {
        m_emptyNote.Active = records.Length == 0;
        foreach (var (index, row) in m_topReferrals.Index())
        {
            // Rows beyond the records are hidden, so with two records and three rows the third
            // goes dark. The test below reads the same flag, which keeps the index within the
            // records.
            row.Node.Active = index < records.Length;
            if (row.Node.Active)
                row.OnInit(records[index].Username, records[index].NumScore);
        }
    }

    private void CopyCode()
    {
        Log.Error("need to implement copy to system copy buffer");
        m_sharePanel.Active = false;
    }

    private void AskForCode()
    {
        m_enterCodePanel.Active = true;
        // Selected once the panel is open, so the player can type straight away.
        m_enterCodeInput.Select();
    }

    private async Task ClaimCode()
    {
        (m_enterCodePanel.Active, m_spinnerPanel.Active) = (false, true);
        // The panel is closed by now, but the field still supplies the code that was typed.
        var claim = await UserManager.Instance.ClaimReferralCode(m_enterCodeInput.Value).WaitAsync(Lifetime);
        m_spinnerPanel.Active = false;
        if (!claim.DidSucceed)
        {
            ShowMessage("REFERRAL FAILED", claim.Error.Message);
            return;
        }

        ShowMessage("REFERRAL SUCCESSFUL", "Referral code sucessfully claimed");
        // A claim adds to the count of the friend whose code it was, so the board is fetched
        // again.
        await UpdateLeaderboard();
    }
}
