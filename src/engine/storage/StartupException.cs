namespace Tallowspire.Engine.Storage;

/// <summary>The game cannot start; the message is one sentence meant for the player.</summary>
public sealed class StartupException(string sentence, Exception? cause = null) : Exception(sentence, cause);
