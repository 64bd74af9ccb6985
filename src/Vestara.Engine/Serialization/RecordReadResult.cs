namespace Vestara.Engine.Serialization;

/// <summary>
/// What <see cref="RecordJson.Populate"/> made of a document. When <see cref="Parsed"/> is false the target
/// was not touched and <see cref="Error"/> says why; <see cref="Skipped"/> lists members whose values had the
/// wrong type and kept what they held ("SaveData.Coins: expected a number, found String").
/// </summary>
public sealed record RecordReadResult(bool Parsed, string? Error, IReadOnlyList<string> Skipped);
