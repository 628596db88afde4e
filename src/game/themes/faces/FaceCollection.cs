namespace Kelmar.Common;

/// <summary>The rules of collecting a card face one card at a time.</summary>
public static class FaceCollection
{
    /// <summary>The face that the next card belongs to, or -1 when there is nothing left to collect.</summary>
    public static int FaceInProgress(this UserModel user) =>
        user
            .NowUnlockCardFace.Where(face => face.Value.Count < CardUtillity.DeckSize)
            .Select(face => face.Key)
            .FirstOrDefault(-1);

    /// <summary>The cards that the face in progress still lacks; none when no face is in progress.</summary>
    public static List<int> MissingFaceCards(this UserModel user) =>
        user.NowUnlockCardFace.TryGetValue(user.FaceInProgress(), out var held)
            ? [.. Enumerable.Range(0, CardUtillity.DeckSize).Except(held.Keys)]
            : [];

    /// <summary>One of the missing cards, each as likely as the others, or -1.</summary>
    public static int DrawMissingFaceCard(this UserModel user) =>
        user.MissingFaceCards() is [_, ..] missing ? missing[World.Current.Random.Next(missing.Count)] : -1;
}
