namespace YardRunner.Engine;

/// <summary>The limbs an IK pass can pull towards a target.</summary>
public enum AvatarIKGoal { LeftHand, RightHand }
