/*
 * Kind of delay a DELAY_TIME_Script carries, here image raycasts.
 */
namespace Holdout.Core;

public enum DELAY_TIME_EVENT { IMAGE_RAYCAST = 0 }
