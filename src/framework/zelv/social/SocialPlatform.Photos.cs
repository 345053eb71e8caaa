/*
 * Fetches profile photos in routines and reports them through a PhotoCallback. FetchPhotos starts
 * one FetchPhoto a tick for the friends asked for, and single requests start FetchPhoto directly.
 * FetchPhoto waits for Download only when the user has an address but no sprite yet. Download
 * stores the picture in the user, and FetchPhoto then judges success by the user's sprite alone.
 */
namespace Zelv;

public partial class SocialPlatform
{
    private Routine? m_coDownLoadFriendProfilePhotos;

    /// <summary>
    /// Tells how photo <paramref name="curCount"/> of <paramref name="maxCount"/> ended: with its user, or with null
    /// when there is no photo. While both counts are 0, it tells only the progress of a download.
    /// </summary>
    public delegate void PhotoCallback(SocialUser? user, int curCount, int maxCount, float progress);

    /// <summary>Starts one download in each tick. A caller that is destroyed hears only of failures.</summary>
    public virtual void downloadFriendProfilePhotos(SceneObject caller, int downloadCount, PhotoCallback? callback)
    {
        // Without a friend list the callback runs once, with zeros. An empty list, or a
        // downloadCount of 0 or less, gets past this check and leads to no callback at all.
        if (m_friends is null)
        {
            callback?.Invoke(null, 0, 0, 0);
            return;
        }

        // The field holds only one routine, so an earlier run is stopped before its handle is
        // replaced.
        stopDownloadFriendProfilePhotosCoroutin();
        RoutineHelper.startRoutine(
            this, ref m_coDownLoadFriendProfilePhotos, FetchPhotos(caller, downloadCount, callback));
    }

    public virtual void downloadFriendProfilePhoto(int friendIndex, SceneObject caller, PhotoCallback? callback)
    {
        // An index past the end passes this check: getFriend warns and returns null, and
        // FetchPhoto reports that as no photo, with progress 0 instead of the 1 given below.
        if (friendIndex >= 0 && m_friends is not null)
        {
            downloadProfilePhoto(getFriend(friendIndex), caller, callback);
        }
        else
        {
            callback?.Invoke(null, 1, 1, 1);
        }
    }

    /// <summary>
    /// An unknown name or a missing name list becomes -1, which the overload above answers at once
    /// with null.
    /// </summary>
    public void downloadFriendProfilePhoto(string friendName, SceneObject caller, PhotoCallback? callback) =>
        downloadFriendProfilePhoto(friendNames?.IndexOf(friendName) ?? -1, caller, callback);

    public Routine downloadProfilePhoto(SocialUser? socialUser, SceneObject caller, PhotoCallback? callback) =>
        StartRoutine(FetchPhoto(socialUser, caller, 1, 1, callback));

    /// <summary>Starts no further downloads; those under way run to their end.</summary>
    public void stopDownloadFriendProfilePhotosCoroutin() =>
        RoutineHelper.stopRoutine(this, ref m_coDownLoadFriendProfilePhotos);

    private static IEnumerator<Wait> FetchPhoto(
        SocialUser? person, SceneObject caller, int number, int count, PhotoCallback? callback)
    {
        // A sprite that is already there is reused, and a null person fails the pattern, so
        // neither starts a download.
        if (person is { profilePhotoSprite: null, imageUrl.Length: > 0 })
        {
            yield return Wait.For(Download(person, caller, callback));
        }

        // Covers a null person, an empty address and a failed download alike, and is reported even
        // when the caller is gone.
        if (person?.profilePhotoSprite is null)
        {
            callback?.Invoke(null, number, count, 0);
        }
        else if (caller.IsAlive)
        {
            callback?.Invoke(person, number, count, 1);
        }
    }

    private static IEnumerator<Wait> Download(SocialUser person, SceneObject caller, PhotoCallback? callback)
    {
        Console.trace("download friend picture {0}", person.imageUrl);
        var download = Web.Get(person.imageUrl);
        while (!download.IsDone)
        {
            if (caller.IsAlive)
            {
                callback?.Invoke(null, 0, 0, download.Progress);
            }

            yield return Wait.NextTick;
        }

        // Setting the texture also makes the sprite that FetchPhoto checks next. On failure the
        // sprite stays null, so the error is logged here and reported there.
        if (download.Error is null && Pictures.Decode(download.Bytes) is { } photo)
        {
            person.profilePhotoTexture2D = photo;
        }
        else
        {
            Console.error("Failed download profile photo, error : {0}", download.Error ?? "The file is no picture.");
        }
    }

    private IEnumerator<Wait> FetchPhotos(SceneObject caller, int downloadCount, PhotoCallback? callback)
    {
        // With 3 friends and a downloadCount of 5, count is 3 and the photos are numbered 1 to 3.
        var count = Math.Min(friendCount, downloadCount);
        for (var i = 0; i < count; i++)
        {
            // The loop does not wait for this routine, so downloads overlap and may end out of
            // order; the number passed tells them apart.
            StartRoutine(FetchPhoto(getFriend(i), caller, i + 1, count, callback));
            yield return Wait.NextTick;
        }
    }
}
