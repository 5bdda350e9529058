namespace Orvel.Constants;

/// <summary>The distribution that a build is made for.</summary>
public enum ClientBuildConfiguration
{
    Standard = 1,
    Amazon = 2,
    Kakao = 3,
    Tencent = 4,
    GameComb = 5,
    Qihoo360 = 6,
    Samsung = 7,
    CT = 8,
    Coda = 9,
}
