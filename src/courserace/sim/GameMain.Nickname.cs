using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The player's own change of nickname.</summary>
public sealed partial class GameMain
{
    /// <summary>Offline the name lives until the end of the run; online it is stored, shown and sent.</summary>
    public void UpdateNickname(string nickname)
    {
        m_Nickname = nickname;
        if (IsOffline)
        {
            return;
        }

        LocalPrefs.SetInt("updatenickname", 1);
        m_SceneLobby?.SetNickname(nickname);
        StartRoutine(OnUpdateNickname("", nickname));
    }

    /// <summary>Sends the name; its reply is not read, and the name is stored whatever the outcome.</summary>
    public IEnumerator<Wait> OnUpdateNickname(string account, string nickname)
    {
        yield return Wait.For(Post("update_nickname", Form(
            ("account", account),
            ("owner", Number(m_AccountId)),
            ("nickname", nickname))));
        LocalPrefs.SetString("nickname", nickname);
    }
}
