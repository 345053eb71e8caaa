/*
 * Tests signing in through the platform's game service and fetching profile photos of friends from
 * a local server. SignIn and NoteEnd turn callbacks into Notes entries, so a missing or doubled
 * report shows up as a wrong list. Replies arrive while the host ticks, which is why the helpers
 * and tests tick before they check.
 */
using Tallowspire.Content.Settings;
using Zelv;
using Network = Zelv.SocialPlatform.ePlatform;

namespace Tallowspire.Tests.Framework;

public sealed class SocialTests : FrameworkFixture
{
    private readonly Social social;

    public SocialTests()
    {
        ServiceAssets.Install();
        social = Social.instance;
    }

    [Fact]
    public void SigningInGoesThroughTheGameService()
    {
        SignIn();
        social.createPlatform<SocialGoogle>(null);
        PlatformServices.Current.Faults = PlatformFault.SignIn;
        SignIn();
        Assert.False(social.isLoggedIn(Network.Google));
        PlatformServices.Current.Faults = default;
        SignIn();
        // With no platform created, sign-in fails without an error. The injected fault makes it
        // fail with one, and clearing the fault lets it succeed.
        AssertNoted("False, error False", "False, error True", "True, error False");
        Assert.Equal(PlatformServices.Current.Settings.PlayerName, social.getUser(Network.Google)!.m_name);

        var platform = social.getPlatform<SocialGoogle>(Network.Google)!;
        platform.getFriends(10, success => Notes.Add($"friends {success}"));
        platform.setLeaderboard(5, "laps", success => Notes.Add($"score {success}"));
        Host.Tick();
        AssertNoted("friends True", "score True");
    }

    [Fact]
    public void EachFriendsPhotoEndsInOneReport()
    {
        using var server = new LoopbackServer();
        // Two by one pixels at four bytes each make the 8 bytes, and the size is checked again on
        // the downloaded sprite. Only ann has a valid picture: bob's file is text, and cat and dan
        // have none.
        server.Files["/ann"] = Pictures.EncodePng(new Texture(2, 1, new byte[8]));
        server.Put("/bob", "no picture");
        var platform = Place(new SocialPlatform());
        foreach (var name in new[] { "ann", "bob", "cat", "ann", "dan" })
        {
            platform.addFriend(new SocialUser(Network.Line, name, name, $"{server.Address}/{name}", false), name);
        }

        platform.downloadFriendProfilePhotos(Root, downloadCount: 3, NoteEnd);
        LoopbackServer.Await(Host, () => Notes.Count == 3);
        // Sorting makes the check independent of the order in which the downloads finish.
        Notes.Sort();
        // A failed download still counts towards the three, with no user and progress 0. A limit
        // of 3 leaves dan out.
        AssertNoted("1/3 ann 1", "2/3  0", "3/3  0");
        // Five were added, but ann came twice under one key and is kept once.
        Assert.Equal((4, new Vector2(2, 1)), (platform.friendCount, platform.getFriend(0)!.profilePhotoSprite!.Size));

        platform.downloadFriendProfilePhoto("ann", Root, NoteEnd);
        platform.downloadFriendProfilePhoto("nobody", Root, NoteEnd);
        Root.Destroy();
        Host.Tick();
        platform.downloadFriendProfilePhoto("ann", Root, NoteEnd);
        // The photo already held is reported without another request, and an unknown friend is
        // reported with no user. The call on the destroyed Root reports nothing.
        AssertNoted("1/1 ann 1", "1/1  1");
        Assert.Equal(3, server.Requests.Count);
    }

    private static void NoteEnd(SocialUser? user, int number, int count, float progress)
    {
        // Reports with a count of zero are left out of Notes.
        if (count > 0)
        {
            Notes.Add($"{number}/{count} {user?.m_name} {progress}");
        }
    }

    private void SignIn()
    {
        social.login(Network.Google, (success, error) => Notes.Add($"{success}, error {error is not null}"));
        Host.Tick();
    }

    private sealed class Social : SocialManager<Social>;
}
